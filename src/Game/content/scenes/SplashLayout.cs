/// <summary>
/// Where the splash screen's privacy notice and its two controls sit. The scene builder places them from these
/// numbers (canvas units, +y up, from the screen's centre); the window positions below are derived from the
/// same numbers for a 1280x720 window (pixels from the top left), where one canvas unit is one pixel.
/// </summary>
public static class SplashLayout
{
    public const float PanelWidth = 720f;
    public const float PanelHeight = 440f;
    public const float PanelX = 0f;
    public const float PanelY = -64f;

    /// <summary>From the panel's sides to its content.</summary>
    public const float Padding = 28f;

    /// <summary>From the panel's bottom to the bottom of its button row.</summary>
    public const float RowBottom = 24f;

    public const float AcceptWidth = 300f;
    public const float AcceptHeight = 62f;

    public const float PolicyWidth = 190f;
    public const float PolicyHeight = 44f;

    // The link is centred on the accept button's row.
    public const float PolicyBottom = RowBottom + ((AcceptHeight - PolicyHeight) * 0.5f);

    private const float CentreX = 1280f * 0.5f;
    private const float CentreY = 720f * 0.5f;
    private const float PanelBottom = PanelY - (PanelHeight * 0.5f);

    /// <summary>The accept button's centre in a 1280x720 window (the button is pinned to the panel's lower right).</summary>
    public const float AcceptX = CentreX + PanelX + (PanelWidth * 0.5f) - Padding - (AcceptWidth * 0.5f);

    public const float AcceptY = CentreY - (PanelBottom + RowBottom + (AcceptHeight * 0.5f));

    /// <summary>The policy link's centre in a 1280x720 window (the link is pinned to the panel's lower left).</summary>
    public const float PolicyX = CentreX + PanelX - (PanelWidth * 0.5f) + Padding + (PolicyWidth * 0.5f);

    public const float PolicyY = CentreY - (PanelBottom + PolicyBottom + (PolicyHeight * 0.5f));
}
