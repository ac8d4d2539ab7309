namespace Tamblor.Content.Modelling;

/// <summary>
/// Builds one mesh from rounded pieces, each centred on the origin with y up until it is placed:
/// <c>model.Sphere(0.12f).At(0.25f, 1.1f, 0).Painted(fur).OnBone(Head).Mirrored();</c>
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The detail for a model that fills a menu or a portrait; 1 suits the match camera.</summary>
    public const float CloseUp = 2.6f;

    /// <summary>The detail for a model that the camera sees from high above, a few dozen pixels across.</summary>
    public const float FarAway = 0.25f;

    private readonly List<Piece> pieces = [];
    private Action<MeshBuilder>? glance;

    /// <summary>
    /// Builds a mesh. One that is never drawn see-through, such as scenery, may be <paramref name="opaque"/>: it then leaves out
    /// what its pieces hide inside each other, which no camera sees, also where only several of them together hide it.
    /// </summary>
    public static Mesh Make(Action<MeshBuilder> describe, float detail = 1, bool opaque = false)
    {
        var builder = new MeshBuilder();
        describe(builder);
        return builder.Build(detail, opaque, acrossPieces: opaque);
    }

    /// <summary>
    /// Like <see cref="Make"/>, for a model that is mostly seen a few dozen pixels across, as a figure is in the arena: the mesh carries
    /// a copy whose smallest rounds take the fewest steps, drawn while each unit of the model spans fewer than
    /// <paramref name="pebblesBelowPixelsPerUnit"/> pixels on the screen. Both can be remade, and give back their corners once on the
    /// graphics device.
    /// </summary>
    public static Mesh MakeWithPebbles(Action<MeshBuilder> describe, float detail, float pebblesBelowPixelsPerUnit, bool opaque = false)
    {
        var builder = new MeshBuilder();
        describe(builder);
        var (mesh, far) = (builder.Build(detail, opaque), builder.Build(detail, opaque, pebbles: true));
        mesh.Remake = () => builder.Build(detail, opaque);
        if (far.IndexCount < mesh.IndexCount)
        {
            far.Remake = () => builder.Build(detail, opaque, pebbles: true);
            (mesh.Far, mesh.FarBelowPixels) = (far, mesh.Radius * pebblesBelowPixelsPerUnit);
        }

        return mesh;
    }

    /// <summary>
    /// Like <see cref="Make"/>, for scenery: the mesh carries a lighter copy for when the camera is high above it, or, given a
    /// larger <paramref name="farBelowShare"/>, for whenever it is no nearer than that. A model that says how it looks
    /// <see cref="AtAGlance"/> carries that too, drawn while its bounds reach fewer than <paramref name="glanceBelowPixels"/>
    /// pixels from their centre. The lighter copy is built at <paramref name="farDetail"/>.
    /// </summary>
    public static Mesh MakeWithFar(
        Action<MeshBuilder> describe,
        float? farBelowShare = null,
        bool opaque = false,
        float? glanceBelowPixels = null,
        float farDetail = FarAway)
    {
        var builder = new MeshBuilder();
        describe(builder);
        var (mesh, far) = (builder.Build(opaque: opaque, acrossPieces: opaque), builder.Build(farDetail, opaque, acrossPieces: opaque));
        mesh.Far = far.Indices.Length < mesh.Indices.Length ? far : null;
        mesh.FarBelowShare = farBelowShare ?? mesh.FarBelowShare;
        if (builder.glance is { } glance && glanceBelowPixels is { })
        {
            var lightest = mesh.Far ?? mesh;
            lightest.Far = Make(glance, FarAway, opaque);
            lightest.FarBelowPixels = glanceBelowPixels;
        }

        return mesh;
    }

    /// <summary>
    /// Says, in pieces of its own, how the model looks when it is only a few dozen pixels across: the same colours in the same
    /// places, with none of the edges and roundings that are then under a pixel. <see cref="MakeWithFar"/> draws it then. A second
    /// call adds to the first.
    /// </summary>
    public void AtAGlance(Action<MeshBuilder> describe) => glance += describe;

    public Piece Sphere(float radius) => Add((detail, pebbles) => Shapes.Capsule(radius, 0, detail, pebbles));

    public Piece Ellipsoid(float radiusX, float radiusY, float radiusZ)
    {
        var largest = MathF.Max(radiusX, MathF.Max(radiusY, radiusZ));
        return Add((detail, pebbles) => Shapes.Capsule(largest, 0, detail, pebbles).Transform(Matrix4x4.CreateScale(
            new Vector3(radiusX, radiusY, radiusZ) / largest)));
    }

    /// <summary>The upper half of a sphere, standing on the origin.</summary>
    public Piece Dome(float radius) => Add((detail, pebbles) => Shapes.Dome(radius, detail, pebbles));

    public Piece Box(float width, float height, float depth, float rounding = 0.06f) =>
        Add((detail, _) => Shapes.Box(new Vector3(width, height, depth), rounding, detail));

    /// <summary>An upright capsule; the height includes both caps.</summary>
    public Piece Capsule(float radius, float height) =>
        Add((detail, pebbles) => Shapes.Capsule(radius, MathF.Max(0, height - (2 * radius)), detail, pebbles));

    /// <summary>A round-ended stick between two points, thinner or thicker at its end if asked.</summary>
    public Piece Limb(Vector3 from, Vector3 to, float radius, float? endRadius = null) => Tube([from, to], radius, endRadius);

    public Piece Cylinder(float radius, float height, float rounding = 0.02f) => Cone(radius, height, radius, rounding);

    public Piece Cone(float radius, float height, float topRadius = 0, float rounding = 0.02f) =>
        Add((detail, _) => Shapes.Cone(radius, topRadius, height, rounding, detail));

    /// <summary>A ring lying flat; <paramref name="thickness"/> is the radius of its tube.</summary>
    public Piece Torus(float radius, float thickness) => Add((detail, _) => Shapes.Torus(radius, thickness, detail));

    /// <summary>Spins (radius, height) points, listed bottom to top, around y. Sharp corners stay sharp.</summary>
    public Piece Lathe(params Vector2[] profile) => Add((detail, _) => Shapes.Lathe(profile, detail));

    /// <summary>Thickens a closed outline in the xy plane (see <see cref="Outlines"/>) along z, with a bevelled edge.</summary>
    public Piece Extrude(Vector2[] outline, float depth, float bevel = 0.02f) => Add((_, _) => Extrusion.Of(outline, depth, bevel));

    /// <summary>
    /// Like <see cref="Extrude"/> without a bevel, for a leaf: a far mesh has only its two faces, since its edge is then thinner
    /// than a pixel. Without an <paramref name="edge"/>, no mesh has one: for a leaf in one unlit colour, whose edge shows only
    /// as its thickness when it is seen edge on.
    /// </summary>
    public Piece Leaf(Vector2[] outline, float depth, bool edge = true) =>
        Add((detail, _) => Extrusion.Of(outline, depth, 0, edge: edge && detail > FarAway));

    /// <summary>A round-ended tube that curves smoothly through the points.</summary>
    public Piece Tube(Vector3[] path, float radius, float? endRadius = null) =>
        Add((detail, pebbles) => Tubes.Along(path, radius, endRadius ?? radius, detail, pebbles));

    /// <summary>A flat rectangle that faces up, with texture coordinates.</summary>
    public Piece Plane(float width, float depth) => Add((_, _) => Shapes.Plane(width, depth));

    /// <summary>A flat circle that faces up.</summary>
    public Piece Disc(float radius) => Add((detail, _) => Shapes.Lathe([new(radius, 0), Vector2.Zero], detail));

    /// <summary>Several pieces that are placed, mirrored or put on a bone as one.</summary>
    public Piece Group(Action<MeshBuilder> describe)
    {
        var group = new MeshBuilder();
        describe(group);
        return Group(group);
    }

    public Piece Group(MeshBuilder group) => Add(group.Tessellate);

    public Piece Ellipsoid(Ovoid ovoid) => Ellipsoid(ovoid.Radii.X, ovoid.Radii.Y, ovoid.Radii.Z).At(ovoid.Center);

    /// <summary>
    /// A crisp marking that hugs an ovoid. Its outline is in degrees around the spot, and all of it must face its middle.
    /// </summary>
    public Piece Patch(Spot spot, Vector2[] outline) => Add((detail, pebbles) => Markings.Patch(spot, outline, detail, pebbles));

    /// <summary>A painted line through points in degrees around the spot, with round ends or, if tapered, pointed ones.</summary>
    public Piece Stroke(Spot spot, Vector2[] path, float width, bool tapered = false) =>
        Add((detail, _) => Markings.Stroke(spot, path, width, tapered, detail));

    /// <summary>
    /// Makes the mesh. One builder can be built again at another detail. With <paramref name="pebbles"/>, its smallest rounds take the
    /// fewest steps, for a mesh that is drawn only while it is small on the screen. An opaque mesh built <paramref name="acrossPieces"/>
    /// also leaves out what only several of its pieces hide together, which takes some times longer: scenery, made once for a map
    /// and drawn by the hundred, is worth it, and a figure, made while a match loads, is not.
    /// </summary>
    public Mesh Build(float detail = 1, bool opaque = false, bool pebbles = false, bool acrossPieces = false) =>
        Tessellate(detail, pebbles).ToMesh(opaque, acrossPieces);

    private Piece Add(Func<float, bool, Surface> shape)
    {
        var piece = new Piece(shape);
        pieces.Add(piece);
        return piece;
    }

    private Surface Tessellate(float detail, bool pebbles)
    {
        var whole = new Surface();
        foreach (var piece in pieces)
        {
            piece.AppendTo(whole, detail, pebbles);
        }

        return whole;
    }
}
