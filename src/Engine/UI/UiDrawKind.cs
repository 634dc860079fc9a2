namespace Engine.UI;

/// <summary>What a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind
{
    /// <summary>Textured, coloured triangles from the draw list's vertices (three per triangle).</summary>
    Triangles,

    /// <summary>One line of text.</summary>
    Text,
}
