/*
 * Steps through a list of locations, showing one at a time, and passes the chosen entry's scene
 * index on through an event. Showing the screen and stepping either way all go through Refresh,
 * which wraps the shared index and copies that entry into the text and picture. Play and back
 * raise the next screen's event before hiding this one.
 */
using System.Collections.Generic;
using Engine.UI;
using Halyard;
using Halyard.UI;

namespace Ironpath.UI.Menu;

/// <summary>The framework's level choice: one location at a time with its picture and line; play loads its scene.</summary>
public class LocationChoose : CanvasElement
{
    public Text? locationInfoText;
    public Image? locationImage;
    public List<LocationInfo> locations = new();
    public int locationIndex;

    public override void Subscribe()
    {
        Listen(Events.RequestMenuLocation, Show);
    }

    public override void OnStartShowing() => Refresh();

    public void OnNext()
    {
        // With three locations, stepping on from index 2 gives Wrap(3, 3) = 0, the first entry
        // again.
        locationIndex = WeaponChoose.Wrap(locationIndex + 1, locations.Count);
        Refresh();
        Events.MenuClickSound.Call();
    }

    public void OnPrevious()
    {
        // With three locations, stepping back from index 0 gives Wrap(-1, 3) = 2, the last entry.
        locationIndex = WeaponChoose.Wrap(locationIndex - 1, locations.Count);
        Refresh();
        Events.MenuClickSound.Call();
    }

    public void OnPlay()
    {
        Events.MenuClickSound.Call();
        if (locations.Count == 0)
        {
            // Nothing to load; staying here beats a loading bar that never ends.
            Engine.Core.Log.Warning("The location screen has no locations; nothing to play.");
            return;
        }
        // The index is a public field and may have changed since the last Refresh, so it is
        // wrapped again before indexing.
        Events.RequestMenuDownloading.Call(locations[WeaponChoose.Wrap(locationIndex, locations.Count)].sceneIndex);
        Hide();
    }

    public void OnBack()
    {
        Events.MenuClickSound.Call();
        Events.RequestMenuWeapon.Call();
        Hide();
    }

    private void Refresh()
    {
        // Wrap returns 0 for an empty list, which would still be out of range below, so the
        // widgets keep their content.
        if (locations.Count == 0)
        {
            return;
        }
        locationIndex = WeaponChoose.Wrap(locationIndex, locations.Count);
        LocationInfo location = locations[locationIndex];
        if (locationInfoText is not null)
        {
            locationInfoText.Content = location.info;
        }
        if (locationImage is not null)
        {
            locationImage.Sprite = location.image;
        }
    }
}
