using System;
using System.Numerics;
using Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A compiled shader with its uniform locations looked up once. When compiling fails it falls back to raylib's
/// default shader with a logged warning: that one still takes the matrix and colour, and every other location
/// is -1, which the setters skip.
/// </summary>
internal sealed class ShaderProgram : IDisposable
{
    private ShaderProgram(string name, Shader shader, bool compiled)
    {
        Name = name;
        Shader = shader;
        Compiled = compiled;
        // The fallback is raylib's default shader, which has its own names for these: use raylib's table.
        unsafe
        {
            MvpLocation = compiled ? Location("mvp") : shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
            ColorLocation = compiled ? Location("colDiffuse") : shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        }
        ModelLocation = Location("matModel");
        NormalMatrixLocation = Location("matNormal");
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>The raylib shader (raylib's default one when <see cref="Compiled"/> is false).</summary>
    public Shader Shader { get; }

    /// <summary>False when ours failed to compile and raylib's default stands in.</summary>
    public bool Compiled { get; }

    /// <summary>Where the model-view-projection matrix goes.</summary>
    public int MvpLocation { get; }

    /// <summary>Where the model matrix goes, or -1.</summary>
    public int ModelLocation { get; }

    /// <summary>Where the normal matrix goes, or -1.</summary>
    public int NormalMatrixLocation { get; }

    /// <summary>Where the material colour goes, or -1.</summary>
    public int ColorLocation { get; }

    /// <summary>Compiles the sources, or falls back to the default shader with a warning.</summary>
    public static ShaderProgram Load(string name, string vertex, string fragment)
    {
        Shader shader = RL.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default shader when compiling or linking fails.
        bool compiled = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && RL.IsShaderValid(shader);
        if (!compiled)
        {
            Log.Warning("The " + name + " shader did not compile; drawing with raylib's default shader instead.");
            shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
            unsafe
            {
                shader.Locs = Rlgl.GetShaderLocsDefault();
            }
        }
        return new ShaderProgram(name, shader, compiled);
    }

    /// <summary>The location of a uniform, or -1 (also for the fallback shader).</summary>
    public int Location(string uniform) => Compiled ? RL.GetShaderLocation(Shader, uniform) : -1;

    /// <summary>Sets an int uniform (a sampler's texture unit).</summary>
    public void Set(int location, int value) => SetValue(location, value, ShaderUniformDataType.Int);

    /// <summary>Sets a float uniform.</summary>
    public void Set(int location, float value) => SetValue(location, value, ShaderUniformDataType.Float);

    /// <summary>Sets a vec2 uniform.</summary>
    public void Set(int location, Vector2 value) => SetValue(location, value, ShaderUniformDataType.Vec2);

    /// <summary>Sets a vec3 uniform.</summary>
    public void Set(int location, Vector3 value) => SetValue(location, value, ShaderUniformDataType.Vec3);

    /// <summary>Sets a vec4 uniform.</summary>
    public void Set(int location, Vector4 value) => SetValue(location, value, ShaderUniformDataType.Vec4);

    /// <summary>Sets a mat4 uniform from a row-vector matrix.</summary>
    public void Set(int location, Matrix4x4 value)
    {
        if (location >= 0)
        {
            RL.SetShaderValueMatrix(Shader, location, RaylibSpace.ToRaylib(value));
        }
    }

    /// <summary>Frees the shader (never raylib's default).</summary>
    public void Dispose()
    {
        if (Compiled)
        {
            RL.UnloadShader(Shader);
        }
    }

    // Location -1 is a uniform the shader lacks (or the fallback shader): nothing to set.
    private void SetValue<T>(int location, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, value, type);
        }
    }
}
