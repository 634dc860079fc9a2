/*
 * Checks the profile panel on its own, without loading a menu scene: picking an avatar, saving a
 * name, closing, and the pictures themselves. The constructor builds the panel on a bare canvas
 * and hands it a MainMenu whose object is inactive. Tests prepare SavedState first, call Open to
 * show the panel and run a frame, then press buttons by name through Click or call the profile
 * script directly. Results are read from the script's public fields and from SavedState.
 */
using System;
using Engine.Core;
using Engine.UI;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Shell;

public sealed class ProfileTests : IDisposable
{
    private readonly GameSceneFixture _game = new(0.1f, registerScenes: false);
    private readonly MainMenu _menu;
    private readonly SceneObject _panel;
    private readonly Profile_Script _profile;

    public ProfileTests()
    {
        var menuObject = new SceneObject("Menu");
        // Switched off before MainMenu is added, so the panel has a menu to refer to while the
        // menu object itself stays inactive.
        menuObject.SetActive(false);
        _menu = menuObject.AddComponent<MainMenu>();
        _panel = ProfilePanelBuilder.Build(UiKit.Canvas("Canvas").Transform, _menu);
        _profile = _panel.GetComponent<Profile_Script>()!;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_install_shows_avatar_zero_without_a_highlight_until_one_is_picked()
    {
        Assert.True(_profile.Avatars.Count >= 6);
        // Highlights and pictures share an index, so the two lists must be equally long.
        Assert.Equal(_profile.Avatars.Count, _profile.ShineImgs.Count);
        Open();

        Assert.Same(_profile.Avatars[0], _profile.SelectedImg!.Sprite);
        Assert.All(_profile.ShineImgs, s => Assert.False(s.ActiveSelf));

        Click("Avatar 4");
        Assert.Same(_profile.Avatars[4], _profile.SelectedImg.Sprite);
        // The stored number is the picture's index, the same 4 as in the thumbnail's name.
        Assert.Equal(4, SavedState.GetInt(SaveKeys.ProfileImg));
        for (int i = 0; i < _profile.ShineImgs.Count; i++)
        {
            Assert.Equal(i == 4, _profile.ShineImgs[i].ActiveSelf);
        }
    }

    [Fact]
    public void Reopening_shows_the_last_avatar_without_a_highlight()
    {
        Open();
        _profile.SelectAvatar(3);
        _profile.SelectAvatar(5);
        // Picking 5 after 3 must move the highlight, not add a second one.
        Assert.True(_profile.ShineImgs[5].ActiveSelf);
        Assert.False(_profile.ShineImgs[3].ActiveSelf);

        _panel.SetActive(false);
        Open();

        Assert.Same(_profile.Avatars[5], _profile.SelectedImg!.Sprite);
        Assert.All(_profile.ShineImgs, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// Two indices past the end and two below zero. The first works only while there are at most
    /// eight pictures, so adding a ninth means changing it.
    /// </summary>
    public static TheoryData<int> OutsideIndices => new() { 8, 99, -1, int.MinValue };

    [Theory]
    [MemberData(nameof(OutsideIndices))]
    public void A_stored_avatar_outside_the_pictures_shows_avatar_zero(int stored)
    {
        // Stored before Open, since the panel takes its picture from the saved index when it is
        // shown.
        SavedState.SetInt(SaveKeys.ProfileImg, stored);
        Open();
        Assert.Same(_profile.Avatars[0], _profile.SelectedImg!.Sprite);

        // Picking one outside (a miswired thumbnail) still stores it and indexes nothing outside.
        _profile.SelectAvatar(stored);
        Assert.Equal(stored, SavedState.GetInt(SaveKeys.ProfileImg));
        Assert.All(_profile.ShineImgs, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// Spaces count as a name and nothing is trimmed: three spaces replace "Raven", and " Ace "
    /// keeps both its spaces.
    /// </summary>
    public static TheoryData<string, string, string> Names => new()
    {
        // stored before, typed, stored after
        { "", "", "" },
        { "Raven", "", "Raven" },
        { "Raven", "Ghost", "Ghost" },
        { "Raven", "   ", "   " },
        { "", " Ace ", " Ace " },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Saving_stores_the_name_as_typed_and_an_empty_field_keeps_the_stored_one(string before, string typed, string after)
    {
        SavedState.SetString(SaveKeys.Name, before);
        Open();
        // The field starts empty whatever name is stored.
        Assert.Equal("", _profile.Inpt!.Text);

        _profile.Inpt.Text = typed;
        Click("Save");

        Assert.Equal(after, SavedState.GetString(SaveKeys.Name));
        // The "Saved" message is shown and hidden through its alpha. It is 1 right after the click
        // and 0 after 30 frames of 0.1 s, so it must be gone within 3 s.
        Assert.Equal(1f, _panel.Transform.Find("Profile/Saved")!.SceneObject.GetComponent<Text>()!.Color.A);
        _game.Host.Step(30);
        Assert.Equal(0f, _panel.Transform.Find("Profile/Saved")!.SceneObject.GetComponent<Text>()!.Color.A);
    }

    [Fact]
    public void Close_hides_the_panel_and_brings_back_the_main_panel_and_the_character()
    {
        _menu.mainPanel = new SceneObject("Main");
        _menu.Player = new SceneObject("Player");
        // Both start hidden, so finding them active afterwards proves that Close switched them on.
        _menu.mainPanel.SetActive(false);
        _menu.Player.SetActive(false);
        Open();

        Click("Close");

        Assert.False(_panel.ActiveSelf);
        Assert.True(_menu.mainPanel.ActiveSelf);
        Assert.True(_menu.Player.ActiveSelf);
    }

    [Fact]
    public void Opening_the_panel_paints_every_avatar_it_shows()
    {
        Open();

        foreach (Sprite avatar in _profile.Avatars)
        {
            Engine.Rendering.TextureData t = avatar.Texture;
            // A version other than 0 shows that the texture has been written to, and the opaque
            // centre pixel shows that a picture is there.
            Assert.NotEqual(0, t.Version);
            Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2).A);
        }
    }

    [Fact]
    public void Every_avatar_is_a_distinct_round_picture()
    {
        var pictures = new System.Collections.Generic.List<Sprite>();
        for (int i = 0; i < AvatarPictures.Count; i++)
        {
            pictures.Add(AvatarPictures.Of(i));
        }
        Assert.True(pictures.Count >= 6);
        for (int i = 0; i < pictures.Count; i++)
        {
            Engine.Rendering.TextureData t = pictures[i].Texture;
            Assert.Equal(256f, pictures[i].NativeSize.X);
            // Opaque in the middle, clear in the corners: a badge, not a square.
            Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2).A);
            Assert.Equal(0f, t.GetPixel(1, 1).A);
            // Stopping below i compares each pair once and no picture with itself: picture 3 is
            // checked against 0, 1 and 2.
            for (int j = 0; j < i; j++)
            {
                Assert.NotEqual(pictures[j].Texture.Pixels, t.Pixels);
            }
        }
    }

    /// <summary>
    /// Activates the panel and runs one frame, so that start-up work is done before a test reads
    /// the fields. It serves for reopening too.
    /// </summary>
    private void Open()
    {
        _panel.SetActive(true);
        _game.Host.Step();
    }

    /// <summary>
    /// Calls the button's click handler directly, so layout and overlap play no part here. A wrong
    /// name throws with that name instead of failing later on a null.
    /// </summary>
    private void Click(string name)
    {
        Transform target = _panel.Transform.Find("Profile/" + name) ?? throw new InvalidOperationException(name + " not found");
        target.SceneObject.GetComponent<BaseButton>()!.OnPointerClick(new PointerEventData());
    }
}
