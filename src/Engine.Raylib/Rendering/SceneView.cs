using System;
using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The camera of one frame, in raylib space, with the matrices and culling planes built from it.</summary>
internal struct SceneView
{
    /// <summary>Where the camera is, engine space (for distances).</summary>
    public Vector3 EnginePosition;

    /// <summary>Where the camera is, raylib space.</summary>
    public Vector3 Position;

    /// <summary>The view axes, raylib space.</summary>
    public Vector3 Forward;

    /// <summary>Screen right, raylib space.</summary>
    public Vector3 Right;

    /// <summary>Screen up, raylib space.</summary>
    public Vector3 Up;

    /// <summary>tan(vertical field of view / 2).</summary>
    public float TanHalfFov;

    /// <summary>Width over height of the target.</summary>
    public float Aspect;

    /// <summary>Row-vector view × projection.</summary>
    public Matrix4x4 ViewProjection;

    /// <summary>Planes of <see cref="ViewProjection"/>.</summary>
    public Frustum Frustum;

    private Matrix4x4 _view;
    private Matrix4x4 _projection;

    /// <summary>The view of <paramref name="camera"/> onto a target of the given aspect.</summary>
    public static SceneView Of(Engine.Rendering.Camera camera, float aspect)
    {
        Engine.Core.Transform t = camera.Transform;
        var view = new SceneView
        {
            EnginePosition = t.Position,
            Position = RaylibSpace.ToRaylib(t.Position),
            Forward = RaylibSpace.ToRaylib(t.Forward),
            Right = RaylibSpace.ToRaylib(t.Right),
            Up = RaylibSpace.ToRaylib(t.Up),
            TanHalfFov = MathF.Tan(camera.FieldOfView * 0.5f * Mathx.Deg2Rad),
            Aspect = aspect,
        };
        view._view = Matrix4x4.CreateLookAt(view.Position, view.Position + view.Forward, view.Up);
        view._projection = RaylibSpace.Perspective(camera.FieldOfView * Mathx.Deg2Rad, aspect, camera.Near, camera.EffectiveFar);
        view.ViewProjection = view._view * view._projection;
        view.Frustum = Frustum.FromViewProjection(view.ViewProjection);
        return view;
    }

    /// <summary>A level look at the horizon, for the sky when there is no camera.</summary>
    public static SceneView Level(float aspect) => new()
    {
        Forward = -Vector3.UnitZ,
        Right = Vector3.UnitX,
        Up = Vector3.UnitY,
        TanHalfFov = MathF.Tan(30f * Mathx.Deg2Rad),
        Aspect = aspect,
        _view = Matrix4x4.Identity,
        _projection = Matrix4x4.Identity,
        ViewProjection = Matrix4x4.Identity,
    };

    /// <summary>Like BeginMode3D, with our matrices; close with <c>EndMode3D</c>.</summary>
    public readonly void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ToRaylib(_projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibSpace.ToRaylib(_view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>Ends the 3D view.</summary>
    public static void End() => RL.EndMode3D();
}
