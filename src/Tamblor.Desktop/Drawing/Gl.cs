namespace Tamblor.Desktop.Drawing;

/// <summary>The OpenGL constants that the window library's calls take as plain numbers.</summary>
internal static class Gl
{
    public const int DepthBufferBit = 0x0100;
    public const int StencilBufferBit = 0x0400;
    public const int ColorBufferBit = 0x4000;
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int Linear = 0x2601;
    public const int LinearMipmapNearest = 0x2701;
    public const int MipmapBiasPercent = 0x4000;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int CullCounterClockwise = 0;
    public const int CullClockwise = 1;
}
