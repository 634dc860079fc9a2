/*
 * Listens to MenuClickSound from creation to destruction, so menu screens can request a click
 * without holding a reference to the audio source.
 */
using System;
using Engine.Audio;
using Engine.Core;
using Halyard;

namespace Ironpath.UI.Menu;

/// <summary>Plays the framework menus' click on every click request.</summary>
public class MenuSoundManager : Behaviour
{
    public AudioSource? clickSource;

    private Action? _click;

    protected override void OnCreated()
    {
        base.OnCreated();
        _click ??= Click;
        Events.MenuClickSound += _click;
    }

    protected override void OnDestroyed()
    {
        if (_click is not null)
        {
            Events.MenuClickSound -= _click;
        }
        base.OnDestroyed();
    }

    private void Click()
    {
        // The click event can arrive after the audio source has been destroyed, so a null test
        // alone is not enough.
        if (clickSource is not null && !clickSource.IsDestroyed)
        {
            clickSource.Play();
        }
    }
}
