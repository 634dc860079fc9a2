using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with a canvas, and helpers to add elements and drive the mouse.</summary>
public class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Canvas = NewCanvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public static Canvas NewCanvas(string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child of <paramref name="parent"/> anchored at the parent's centre, pivot centred.</summary>
    public static T Add<T>(Component parent, string name, Vector2 position, Vector2 size)
        where T : Component, new()
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        UiRect rect = o.AddComponent<UiRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return typeof(T) == typeof(UiRect) ? (T)(object)rect : o.AddComponent<T>();
    }

    public T Add<T>(string name, Vector2 position, Vector2 size)
        where T : Component, new() => Add<T>(Canvas, name, position, size);

    /// <summary>Moves the mouse, sets the left button and runs a frame.</summary>
    public void Mouse(float x, float y, bool down)
    {
        Host.Input.MoveMouseTo(new Vector2(x, y));
        Host.Input.SetMouseButton(0, down);
        Host.Step();
    }

    /// <summary>Mouse down at a point, then up at another, one frame each.</summary>
    public void Click(float x, float y)
    {
        Mouse(x, y, true);
        Mouse(x, y, false);
    }

    /// <summary>The screen rectangle (left, top, right, bottom) of a rect's corners.</summary>
    public static (float Left, float Top, float Right, float Bottom) ScreenBounds(UiRect rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return Bounds(corners);
    }

    public static (float Left, float Top, float Right, float Bottom) Bounds(ReadOnlySpan<Vector2> points)
    {
        float left = float.MaxValue;
        float top = float.MaxValue;
        float right = float.MinValue;
        float bottom = float.MinValue;
        foreach (Vector2 p in points)
        {
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        return (left, top, right, bottom);
    }

    /// <summary>The vertex positions of the triangles drawn for <paramref name="source"/>.</summary>
    public static List<UiVertex> VerticesOf(UiDrawList list, Graphic source)
    {
        var result = new List<UiVertex>();
        foreach (UiDrawCommand command in list.Commands)
        {
            if (command.Kind == UiDrawKind.Triangles && ReferenceEquals(command.Source, source))
            {
                result.AddRange(list.Vertices.Slice(command.VertexStart, command.VertexCount).ToArray());
            }
        }
        return result;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Records the pointer events it gets.</summary>
public sealed class PointerJournal : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public int LastPointerId { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Add("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Add("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Add("click", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Add("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Add("exit", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Add("begin drag", eventData);

    public void OnDrag(PointerEventData eventData) => Add("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Add("end drag", eventData);

    private void Add(string name, PointerEventData data)
    {
        Events.Add(name);
        LastPointerId = data.PointerId;
    }
}

/// <summary>Every character is as wide as the font size, and a line as tall: text layouts come out in round numbers.</summary>
public sealed class SquareFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;

    public float LineHeight(float fontSize) => fontSize;
}
