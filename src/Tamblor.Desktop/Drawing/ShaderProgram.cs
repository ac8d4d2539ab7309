using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tamblor.Desktop.Drawing;

/// <summary>One variant of a pair of shader files, compiled with the given symbols defined.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, Uniform> uniforms = [];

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

    public void Set(string uniform, float value)
    {
        if (Locate(uniform).Changes(new ReadOnlySpan<byte>(&value, sizeof(float))) is { } location)
        {
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    /// <summary>Sets a vec4, or an array of them, from values that are made of nothing else.</summary>
    public void Set<T>(string uniform, params ReadOnlySpan<T> values) where T : unmanaged
    {
        if (Locate(uniform).Changes(MemoryMarshal.AsBytes(values)) is { } location)
        {
            fixed (T* first = values)
            {
                Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length * sizeof(T) / sizeof(Vector4));
            }
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private Uniform Locate(string uniform) =>
        uniforms.TryGetValue(uniform, out var found) ? found : uniforms[uniform] = new(Raylib.GetShaderLocation(shader, uniform));

    /// <summary>
    /// A uniform and the value it was last given. The driver takes in a program's uniforms anew at the next draw after any of them
    /// is set, so one that is set to what it holds already, or that the program lacks, is not set at all.
    /// </summary>
    private sealed class Uniform(int location)
    {
        private byte[] held = [];
        private int length = -1;

        /// <summary>The location to set, or none if the uniform already holds these bytes.</summary>
        public int? Changes(ReadOnlySpan<byte> value)
        {
            if (location < 0 || (length == value.Length && value.SequenceEqual(held.AsSpan(0, length))))
            {
                return null;
            }

            if (held.Length < value.Length)
            {
                held = new byte[value.Length];
            }

            value.CopyTo(held);
            length = value.Length;
            return location;
        }
    }
}
