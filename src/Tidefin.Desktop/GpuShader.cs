/*
 * Wraps a raylib shader program so that callers set uniforms by name. Each setter goes through
 * Location, which asks GL once per name and remembers the answer, and skips names the program does
 * not have. SetProperties builds on the setters to pass on a whole material. The wrapper owns the
 * program it is given, and Dispose unloads it.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Tidefin.Engine.Color;
using EngineMaterial = Tidefin.Engine.Material;

namespace Tidefin.Desktop;

/// <summary>A compiled program and the locations of its uniforms by name, found once.</summary>
internal sealed class GpuShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public GpuShader(Raylib_cs.Shader program) => Program = program;

    public Raylib_cs.Shader Program { get; }

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            // A missing uniform gives -1, which is stored too, so absent names also cost one query
            // only.
            location = Raylib.GetShaderLocation(Program, name);
            _locations.Add(name, location);
        }

        return location;
    }

    public void Set(string name, float value) => SetIfPresent(name, value, ShaderUniformDataType.Float);

    /// <summary>
    /// GL rejects an int sent to a float uniform, so the argument's type matters: 1 picks this
    /// overload, 1f the one above.
    /// </summary>
    public void Set(string name, int value) => SetIfPresent(name, value, ShaderUniformDataType.Int);

    public void Set(string name, Vector3 value) => SetIfPresent(name, value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => SetIfPresent(name, value, ShaderUniformDataType.Vec4);

    public void Set(string name, EngineColor value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    public void SetRgb(string name, EngineColor value) => Set(name, new Vector3(value.R, value.G, value.B));

    /// <summary>
    /// Expects raylib's layout, the transpose of System.Numerics', as Mirror's Model and
    /// WorldToClip return it.
    /// </summary>
    public void SetMatrix(string name, Matrix4x4 raylibMatrix)
    {
        var location = Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValueMatrix(Program, location, raylibMatrix);
        }
    }

    /// <summary>Hands the material's colour, number and vector properties to the uniforms of the same names; "_Color" is white when unset.</summary>
    public void SetProperties(EngineMaterial material)
    {
        // Set before the loop, so that the colour has a value even when the material's own list
        // lacks it.
        Set(EngineMaterial.ColorProperty, material.Color);
        foreach (var (name, value) in material.Colors)
        {
            Set(name, value);
        }

        foreach (var (name, value) in material.Floats)
        {
            Set(name, value);
        }

        foreach (var (name, value) in material.Vectors)
        {
            Set(name, value);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Program);

    private void SetIfPresent<T>(string name, T value, ShaderUniformDataType type) where T : unmanaged
    {
        var location = Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(Program, location, value, type);
        }
    }
}
