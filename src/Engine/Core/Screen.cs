using System;

namespace Engine.Core;

/// <summary>The drawable area in pixels, set by the host (1280×720 headless).</summary>
public static class Screen
{
    /// <summary>The size the game is designed for; the user interface scales from it.</summary>
    public const int ReferenceWidth = 1280;

    /// <summary>The height the game is designed for.</summary>
    public const int ReferenceHeight = 720;

    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = ReferenceWidth;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = ReferenceHeight;

    /// <summary>True while the window fills the screen.</summary>
    public static bool IsFullScreen { get; internal set; }

    /// <summary>Raised when the size changes (window resized, fullscreen toggled).</summary>
    public static event Action? Resized;

    /// <summary>The host sets the size; values below 1 are refused with a logged warning.</summary>
    public static void SetSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning("Screen size " + width + "x" + height + " ignored; it stays " + Width + "x" + Height + ".");
            return;
        }
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        Resized?.Invoke();
    }

    /// <summary>The host reports whether the window fills the screen.</summary>
    public static void SetFullScreen(bool fullScreen) => IsFullScreen = fullScreen;

    internal static void Reset()
    {
        Width = ReferenceWidth;
        Height = ReferenceHeight;
        IsFullScreen = false;
        Resized = null;
    }
}
