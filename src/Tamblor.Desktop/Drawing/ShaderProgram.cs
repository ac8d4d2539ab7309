using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>One variant of a pair of shader files, compiled with the given symbols defined.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, params string?[] symbols)
    {
        var defines = string.Concat(symbols.OfType<string>().Select(symbol => $"#define {symbol}\n"));
        var header = $"#version 330\n{defines}{Source("Light.glsl")}";
        shader = Raylib.LoadShaderFromMemory(header + Source(name + ".vert"), header + Source(name + ".frag"));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The shader {name} did not compile with:\n{defines}");
        }

        UploadTally.Program();
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string uniform, float value) => Rlgl.SetUniform(Locate(uniform), &value, (int)ShaderUniformDataType.Float, 1);

    /// <summary>Sets a vec4, or an array of them, from values that are made of nothing else.</summary>
    public void Set<T>(string uniform, params ReadOnlySpan<T> values) where T : unmanaged
    {
        fixed (T* first = values)
        {
            Rlgl.SetUniform(Locate(uniform), first, (int)ShaderUniformDataType.Vec4, values.Length * sizeof(T) / sizeof(Vector4));
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int Locate(string uniform) =>
        locations.TryGetValue(uniform, out var location) ? location : locations[uniform] = Raylib.GetShaderLocation(shader, uniform);
}
