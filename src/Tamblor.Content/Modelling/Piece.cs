namespace Tamblor.Content.Modelling;

/// <summary>One shape of a model. Whatever the order of the calls, it is scaled, then rotated, then moved, then mirrored.</summary>
public sealed class Piece
{
    private readonly Func<float, bool, Surface> shape;
    private Vector3 position;
    private Vector3 scale = Vector3.One;
    private Quaternion rotation = Quaternion.Identity;
    private Func<Vector3, Color>? paint;
    private (Color Bottom, Color Top)? gradient;
    private byte? bone;
    private byte? gloss;
    private byte? glow;
    private float outline = 1;
    private float detail = 1;
    private int copies = 1;
    private bool mirrored;
    private byte? mirrorBone;
    private bool withoutUnderside;

    internal Piece(Func<float, bool, Surface> shape) => this.shape = shape;

    public Piece At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Piece At(Vector3 point) => Having(() => position = point);

    public Piece Scaled(float factor) => Scaled(factor, factor, factor);

    public Piece Scaled(float x, float y, float z) => Having(() => scale *= new Vector3(x, y, z));

    /// <summary>Turns the piece by Euler degrees; a second call turns it further.</summary>
    public Piece Rotated(float x, float y, float z) => Having(() => rotation = Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)) * rotation);

    public Piece Painted(Color color) => Painted(_ => color);

    public Piece Painted(Color bottom, Color top) => Having(() => gradient = (bottom, top));

    /// <summary>Colours each vertex by where it lies in the piece before the piece is placed.</summary>
    public Piece Painted(Func<Vector3, Color> colorAt) => Having(() => paint = colorAt);

    /// <summary>Makes the piece follow that bone of a <see cref="SkinnedMeshRenderer"/>.</summary>
    public Piece OnBone(int index) => Having(() => bone = (byte)index);

    /// <summary>Adds a twin across x = 0, on another bone if one is given.</summary>
    public Piece Mirrored(int? twinBone = null) => Having(() => (mirrored, mirrorBone) = (true, (byte?)twinBone));

    /// <summary>Repeats the placed piece evenly around the y axis: petals, spikes, legs of a stool.</summary>
    public Piece Around(int count) => Having(() => copies = count);

    /// <summary>Gives the piece a highlight, for eyes, noses, metal and bombs.</summary>
    public Piece Glossy(float amount = 1) => Having(() => gloss = Surface.ToByte(amount));

    /// <summary>Shows the piece's colour without shading.</summary>
    public Piece Glowing(float amount = 1) => Having(() => glow = Surface.ToByte(amount));

    /// <summary>Thins the outline, from 1 down to 0.</summary>
    public Piece Outlined(float weight) => Having(() => outline = weight);

    /// <summary>For markings and faces. Such a piece costs half as much to draw.</summary>
    public Piece NoOutline() => Outlined(0);

    /// <summary>Multiplies the number of segments, which otherwise follows the piece's size.</summary>
    public Piece Detail(float factor) => Having(() => detail = factor);

    /// <summary>Leaves out the faces that point down, for blocks and tiles drawn by the hundred without an outline.</summary>
    public Piece WithoutUnderside() => Having(() => withoutUnderside = true);

    internal void AppendTo(Surface whole, float modelDetail, bool pebbles)
    {
        var size = Vector3.Abs(scale);
        var surface = shape(modelDetail * detail * MathF.Sqrt(MathF.Max(size.X, MathF.Max(size.Y, size.Z))), pebbles);
        Finish(surface);
        surface.Transform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
        if (withoutUnderside)
        {
            surface.RemoveUnderside();
        }

        for (var i = 0; i < copies; i++)
        {
            var turn = Matrix4x4.CreateRotationY(MathF.Tau * i / copies);
            whole.Append(surface, turn);
            if (mirrored)
            {
                whole.Append(surface, turn * Matrix4x4.CreateScale(-1, 1, 1), mirrorBone);
            }
        }
    }

    private void Finish(Surface surface)
    {
        var colorAt = paint;
        if (gradient is var (bottom, top))
        {
            var (low, high) = surface.HeightRange();
            colorAt = point => Color.Lerp(bottom, top, (point.Y - low) / MathF.Max(high - low, float.Epsilon));
        }

        foreach (ref var vertex in surface.Vertices)
        {
            vertex.Color = colorAt?.Invoke(vertex.Position).Pack() ?? vertex.Color;
            vertex.Bone = bone ?? vertex.Bone;
            vertex.Gloss = gloss ?? vertex.Gloss;
            vertex.Glow = glow ?? vertex.Glow;
            vertex.Outline *= outline;
        }
    }

    private Piece Having(Action change)
    {
        change();
        return this;
    }
}
