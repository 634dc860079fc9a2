using System;
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using Raylib_cs;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the user interface's draw list over the frame at full window resolution: triangles of images (sliced,
/// filled, turned) with their sprites, and text glyph by glyph from DejaVu Sans. Fonts and sprites share one
/// atlas texture, so a screen of widgets is one batch. Made after the window opens; it installs the fonts'
/// metrics so layouts match what it draws.
/// </summary>
internal sealed class RaylibUiRenderer : IFrameStage, IDisposable
{
    // Vertices handed to raylib's batch at a time; a multiple of 3 and 4 so no triangle or quad is split.
    private const int Chunk = 1200;

    // Below half a step of an 8-bit channel the colour is sent as zero.
    private const float HalfStep = 0.5f / 255f;

    private readonly UiFont _regular;
    private readonly UiFont _bold;
    private readonly RaylibFontMetrics _metrics;
    private readonly UiAtlas _atlas;
    private readonly UiTextureCache _textures;
    private UiTextureSlot[] _slots = new UiTextureSlot[256];
    private bool _disposed;

    /// <summary>Loads the faces at the given files (null: raylib's built-in font, with a warning).</summary>
    public RaylibUiRenderer(string? regularFont, string? boldFont)
    {
        _regular = UiFont.Load(regularFont, "regular");
        _bold = UiFont.Load(boldFont, "bold");
        _metrics = new RaylibFontMetrics(_regular, _bold);
        UiSystem.FontMetrics = _metrics;
        _atlas = new UiAtlas();
        _regular.MoveInto(_atlas);
        _bold.MoveInto(_atlas);
        _textures = new UiTextureCache(_atlas);
    }

    public void Run()
    {
        if (_disposed)
        {
            return;
        }
        // An engine reset puts the approximate metrics back; the fonts are still here.
        if (!ReferenceEquals(UiSystem.FontMetrics, _metrics))
        {
            UiSystem.FontMetrics = _metrics;
        }
        UiDrawList list = UiSystem.BuildDrawList();
        if (list.CommandCount == 0)
        {
            return;
        }
        // Uploads first: new pictures go into the atlas, whose mipmaps are then made once before drawing.
        ReadOnlySpan<UiDrawCommand> commands = list.Commands;
        if (_slots.Length < commands.Length)
        {
            Array.Resize(ref _slots, Math.Max(commands.Length, _slots.Length * 2));
        }
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == UiDrawKind.Triangles)
            {
                _slots[i] = _textures.Get(commands[i].Texture);
            }
        }
        _atlas.Prepare();

        Rlgl.DrawRenderBatchActive();
        // Turned or mirrored elements flip their winding; nothing in 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        ReadOnlySpan<UiVertex> vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly UiDrawCommand command = ref commands[i];
            if (command.Kind == UiDrawKind.Triangles)
            {
                DrawTriangles(vertices.Slice(command.VertexStart, command.VertexCount), _slots[i]);
            }
            else
            {
                DrawText(command);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (ReferenceEquals(UiSystem.FontMetrics, _metrics))
        {
            UiSystem.FontMetrics = ApproximateFontMetrics.Instance;
        }
        _textures.Dispose();
        _atlas.Dispose();
        _regular.Dispose();
        _bold.Dispose();
    }

    // Everything goes through raylib's quad batch, as its own textured shapes do: starting another primitive mode
    // would open a draw with the default texture. A triangle is a quad with its last corner repeated.
    private static void DrawTriangles(ReadOnlySpan<UiVertex> vertices, in UiTextureSlot slot)
    {
        Rlgl.SetTexture(slot.Id);
        for (int start = 0; start + 2 < vertices.Length; start += Chunk)
        {
            ReadOnlySpan<UiVertex> part = vertices.Slice(start, Math.Min(Chunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length / 3 * 4);
            Rlgl.Begin((int)DrawMode.Quads);
            for (int i = 0; i + 2 < part.Length; i += 3)
            {
                // Hidden pictures and pointer catchers still cost a blended pass over their pixels.
                if (Invisible(part[i], part[i + 1], part[i + 2]))
                {
                    continue;
                }
                Vertex(part[i], slot);
                Vertex(part[i + 1], slot);
                Vertex(part[i + 2], slot);
                Vertex(part[i + 2], slot);
            }
            Rlgl.End();
        }
    }

    /// <summary>True when all three corners are fully transparent: nothing of the triangle can show.</summary>
    internal static bool Invisible(in UiVertex a, in UiVertex b, in UiVertex c) =>
        a.Color.A < HalfStep && b.Color.A < HalfStep && c.Color.A < HalfStep;

    private static void Vertex(in UiVertex v, in UiTextureSlot slot)
    {
        (byte r, byte g, byte b, byte a) = v.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Vector2 uv = slot.Map(v.Uv);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private void DrawText(in UiDrawCommand command)
    {
        UiFont font = command.Bold ? _bold : _regular;
        ReadOnlySpan<char> text = command.Characters;
        if (text.IsEmpty)
        {
            return;
        }
        (byte r, byte g, byte b, byte a) = command.Color.ToBytes();
        if (a == 0)
        {
            return;
        }
        Vector2 right = command.Right;
        Vector2 down = command.Down;
        Vector2 origin = command.Position;
        // Upright text on whole pixels stays sharp.
        if (right.Y == 0f && down.X == 0f)
        {
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        }
        float scale = command.FontSize / font.BaseSize;
        float top = (command.LineHeight - command.FontSize) * 0.5f;
        float padding = font.Padding;
        float inverseWidth = 1f / font.TextureWidth;
        float inverseHeight = 1f / font.TextureHeight;

        float sheetX = font.SheetX;
        float sheetY = font.SheetY;
        Rlgl.SetTexture(font.TextureId);
        float pen = 0f;
        int index = 0;
        while (index < text.Length)
        {
            int count = Math.Min(Chunk / 4, text.Length - index);
            Rlgl.CheckRenderBatchLimit(count * 4);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            for (int i = 0; i < count; i++)
            {
                ref readonly UiFont.Glyph glyph = ref font.GlyphFor(text[index + i]);
                Rectangle src = glyph.Source;
                if (src.Width > 0f && text[index + i] != ' ')
                {
                    float x0 = pen + ((glyph.OffsetX - padding) * scale);
                    float y0 = top + ((glyph.OffsetY - padding) * scale);
                    float x1 = x0 + ((src.Width + (2f * padding)) * scale);
                    float y1 = y0 + ((src.Height + (2f * padding)) * scale);
                    float u0 = (sheetX + src.X - padding) * inverseWidth;
                    float v0 = (sheetY + src.Y - padding) * inverseHeight;
                    float u1 = (sheetX + src.X + src.Width + padding) * inverseWidth;
                    float v1 = (sheetY + src.Y + src.Height + padding) * inverseHeight;
                    Corner(origin, right, down, x0, y0, u0, v0);
                    Corner(origin, right, down, x0, y1, u0, v1);
                    Corner(origin, right, down, x1, y1, u1, v1);
                    Corner(origin, right, down, x1, y0, u1, v0);
                }
                pen += glyph.Advance * scale;
            }
            Rlgl.End();
            index += count;
        }
    }

    private static void Corner(Vector2 origin, Vector2 right, Vector2 down, float x, float y, float u, float v)
    {
        Vector2 p = origin + (right * x) + (down * y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
