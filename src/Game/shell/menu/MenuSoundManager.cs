/*
 * Plays one audio source whenever the shared click event is raised, so menu screens need no
 * reference to it.
 */
using Engine.Audio;
using Halyard;
using Halyard.Core;

namespace Ironpath.UI.Menu;

/// <summary>Plays the framework menus' click on every click request.</summary>
public class MenuSoundManager : Base
{
    public AudioSource? clickSource;

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Events.MenuClickSound, Click);
    }

    private void Click()
    {
        // A destroyed source is still a non-null reference, hence both checks.
        if (clickSource is not null && !clickSource.IsDestroyed)
        {
            clickSource.Play();
        }
    }
}
