using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Furrow.Engine.Raylib.Rendering;

/// <summary>A compiled shader program with its uniform locations looked up once.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = new();

    /// <summary>Compiles a program from source; throws with a clear message when the driver refuses it.</summary>
    public ShaderProgram(string name, string vertex, string fragment)
    {
        Native = Rl.LoadShaderFromMemory(vertex, fragment);
        if (Native.Id == 0 || Native.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile; raylib's log above has the driver's message.");
    }

    public Shader Native { get; }

    /// <summary>Makes this program the one that draws.</summary>
    public void Use() => Rlgl.EnableShader(Native.Id);

    /// <summary>The location of a uniform (-1 when the compiler removed it).</summary>
    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var loc))
        {
            loc = Rl.GetShaderLocation(Native, uniform);
            _locations[uniform] = loc;
        }

        return loc;
    }

    public void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(string uniform, int value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public void Set(string uniform, Vector2 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Set(string uniform, Vector3 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>Sets a matrix given in System.Numerics' row-vector form (raylib wants it transposed).</summary>
    public void Set(string uniform, Matrix4x4 value)
    {
        var loc = Location(uniform);
        if (loc >= 0) Rlgl.SetUniformMatrix(loc, Matrix4x4.Transpose(value));
    }

    public void Dispose() => Rl.UnloadShader(Native);
}
