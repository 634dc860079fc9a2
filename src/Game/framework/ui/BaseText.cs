using System;
using System.Globalization;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Halyard.Core;

namespace Halyard.UI;

/// <summary>A thin wrapper of the text on its own object: setting it, and tweens of its colour, alpha and characters.</summary>
public class BaseText : Base
{
    protected Text? textComponent;

    protected override void OnCreated()
    {
        base.OnCreated();
        textComponent = SceneObject.GetComponent<Text>();
    }

    /// <summary>The text component of this object; fails when there is none.</summary>
    public virtual Text GetTextComponent()
    {
        // Looked up again in case the text was added after this wrapper was created.
        if (textComponent is null || textComponent.IsDestroyed)
        {
            textComponent = SceneObject.GetComponent<Text>();
        }
        return textComponent ?? throw new InvalidOperationException(
            "BaseText on '" + SceneObject.Name + "' has no Text component on its object.");
    }

    public virtual void SetText(string s) => GetTextComponent().Content = s;

    public virtual void SetText(int n) => SetText(n.ToString(CultureInfo.InvariantCulture));

    /// <summary>A tween of the text's colour; not added to the sequences.</summary>
    public virtual Tween TweenColor(Color to, float duration)
    {
        Text text = GetTextComponent();
        return Tween.To(() => text.Color, c => text.Color = c, to, duration).SetLink(SceneObject);
    }

    /// <summary>A tween of the text's alpha; not added to the sequences.</summary>
    public virtual Tween TweenFade(float to, float duration)
    {
        Text text = GetTextComponent();
        return Tween.To(() => text.Color.A, a => text.Color = new Color(text.Color.R, text.Color.G, text.Color.B, a), to, duration)
            .SetLink(SceneObject);
    }

    /// <summary>Types <paramref name="to"/> out from the current text, markup tags whole; not added to the sequences.</summary>
    public virtual Tween TweenText(string? to, float duration)
    {
        Text text = GetTextComponent();
        return Tween.Text(() => text.Content, s => text.Content = s, to ?? string.Empty, duration)
            .SetRichText()
            .SetLink(SceneObject);
    }
}
