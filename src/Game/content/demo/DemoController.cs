using System;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

/// <summary>What the demo panel does: the button lights the lamp and fills the bar, the slider sets the volume.</summary>
public sealed class DemoController : Behaviour
{
    public Image? Lamp;
    public Image? Bar;
    public Text? ButtonLabel;
    public Text? SliderLabel;
    public Text? FrameRate;
    public TextInput? Field;

    private int _presses;
    private float _frameTimes;
    private int _frames;

    public void OnButtonPressed()
    {
        _presses++;
        Log.Info("Demo button pressed " + _presses);
        if (Lamp is not null)
        {
            Lamp.Color = new Color(0.25f, 0.85f, 0.35f);
        }
        if (Bar is not null)
        {
            Bar.FillAmount = MathF.Min(1f, Bar.FillAmount + 0.15f);
        }
        if (ButtonLabel is not null)
        {
            ButtonLabel.Content = "Pressed " + _presses;
        }
        GetComponent<AudioSource>()?.PlayOneShot(GameSounds.Click.Clip);
    }

    public void OnSliderChanged(float value)
    {
        AudioSettings.MasterVolume = value;
        if (SliderLabel is not null)
        {
            SliderLabel.Content = "Volume " + MathF.Round(value * 100f) + "%";
        }
    }

    // The readout changes twice a second, so its string is built only then.
    protected override void OnFrame()
    {
        _frameTimes += Time.RealDelta;
        _frames++;
        if (_frameTimes >= 0.5f && FrameRate is not null)
        {
            FrameRate.Content = MathF.Round(_frames / _frameTimes) + " FPS  quality " + App.QualityNames[App.QualityLevel] + " (1-3)";
            _frameTimes = 0f;
            _frames = 0;
        }
    }
}
