/*
 * Checks how MeshBuilder thins an opaque mesh: a piece buried deep in another is dropped, while
 * one just under the surface stays for the outline only. The index buffer holds outline-only
 * triangles first and the drawn surface from FirstSurfaceIndex on. The tests therefore compare
 * index counts with those of the covering pieces built alone.
 */
using Tamblor.Content.Modelling;

namespace Tamblor.Client.Tests;

public sealed class OpaqueMeshTests
{
    /// <summary>
    /// Surface triangles of one plain box, the unit in which the other counts are measured.
    /// </summary>
    private static readonly int Outer = Triangles(MeshBuilder.Make(m => m.Box(1, 1, 1, 0)));

    [Theory]
    [InlineData("deep inside", true)]
    [InlineData("deep inside, under a shell open at its bottom", true)]
    [InlineData("deep inside, both in a group", true)]
    [InlineData("deep inside, in a group open at its bottom", true)]
    [InlineData("poking out", false)]
    [InlineData("on another bone", false)]
    [InlineData("in a see-through mesh", false)]
    public void What_another_piece_hides_is_left_out_of_an_opaque_mesh(string inner, bool hidden)
    {
        var mesh = MeshBuilder.Make(
            m =>
            {
                if (inner.Contains("group", StringComparison.Ordinal))
                {
                    var group = m.Group(Pieces).At(0, 0.01f, 0);
                    // The conditional needs a discard because C# does not allow it as a statement;
                    // the call itself changes the group.
                    _ = inner.Contains("open", StringComparison.Ordinal) ? group.WithoutUnderside() : group;
                }
                else
                {
                    Pieces(m);
                }
            },
            opaque: inner != "in a see-through mesh");

        void Pieces(MeshBuilder m)
        {
            var shell = m.Box(1, 1, 1, 0);
            _ = inner.Contains("shell open", StringComparison.Ordinal) ? shell.WithoutUnderside() : shell;
            // The poking piece is 2 high against a shell of 1, so it cannot fit inside; the others
            // are 0.2 on every side.
            var piece = m.Box(0.2f, inner == "poking out" ? 2 : 0.2f, 0.2f, 0).At(0, 0.1f, 0);
            _ = inner == "on another bone" ? piece.OnBone(1) : piece;
        }

        // A shell without its underside has fewer triangles, so the open cases need their own
        // baseline.
        var shellAlone = inner.Contains("open", StringComparison.Ordinal)
            ? Triangles(MeshBuilder.Make(m => m.Box(1, 1, 1, 0).WithoutUnderside()))
            : Outer;
        Assert.Equal(hidden, Triangles(mesh) == shellAlone);
        // Zero means that no outline-only triangles were kept: a deeply hidden piece is gone
        // entirely, not merely moved out of the surface.
        Assert.Equal(0, mesh.FirstSurfaceIndex);
    }

    [Fact]
    public void A_piece_just_inside_another_keeps_its_outline_and_loses_its_surface()
    {
        var mesh = MeshBuilder.Make(
            m =>
            {
                m.Box(1, 1, 1, 0);
                // A box of 0.96 in one of 1 leaves a margin of 0.02 on each side, too thin for its
                // outline to be dropped.
                m.Box(0.96f, 0.96f, 0.96f, 0);
            },
            opaque: true);

        Assert.Equal(Outer * 3, mesh.SurfaceIndexCount);
        // The inner box's Outer * 3 indices come first and only add outline, then the shell's
        // Outer * 3 are drawn, which makes Outer * 6 outlined.
        Assert.Equal(Outer * 3, mesh.FirstSurfaceIndex);
        Assert.Equal(Outer * 6, mesh.OutlinedIndexCount);

        // Joined to another mesh, it keeps that.
        var plain = MeshBuilder.Make(m => m.Box(1, 1, 1, 0));
        var joined = Mesh.Combine(plain, mesh);
        Assert.Equal(Outer * 3, joined.FirstSurfaceIndex);
        Assert.Equal(Outer * 6, joined.SurfaceIndexCount);
        Assert.Equal(Outer * 9, joined.OutlinedIndexCount);
        // Combine puts the plain mesh's vertices first, so outline-only indices, which belong to
        // the second mesh, must be shifted past them.
        Assert.All(joined.Indices[..joined.FirstSurfaceIndex].ToArray(), index => Assert.True(index >= plain.Vertices.Length));
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0, false)]
    [InlineData(-0.02f, false)]
    public void A_piece_that_two_others_hide_between_them_is_left_out_only_if_no_gap_shows_it(float overlap, bool hidden)
    {
        // Two blocks side by side around a rail that runs from one into the other, as a post lies under the rails that cross it;
        // blocks that only touch leave a seam that counts as a gap.
        void Blocks(MeshBuilder m)
        {
            // With overlap 0.1 the blocks span -0.45 to 0.05 and -0.05 to 0.45, sharing 0.1 around
            // the middle; at -0.02 they stand 0.02 apart.
            m.Box(0.5f, 0.6f, 0.6f, 0).At(-0.25f + (overlap / 2), 0, 0);
            m.Box(0.5f, 0.6f, 0.6f, 0).At(0.25f - (overlap / 2), 0, 0);
        }

        // The blocks are built opaque here too, so whatever they hide of each other is already in
        // the baseline.
        var blocks = MeshBuilder.Make(Blocks, opaque: true);
        var mesh = MeshBuilder.Make(
            m =>
            {
                Blocks(m);
                // The rail runs from -0.3 to 0.3, so neither block covers it alone, but their
                // union does when they overlap.
                m.Box(0.6f, 0.2f, 0.2f, 0);
            },
            opaque: true);

        Assert.Equal(hidden, Triangles(mesh) == Triangles(blocks));
        Assert.True(Triangles(mesh) >= Triangles(blocks));
    }

    private static int Triangles(Mesh mesh) => mesh.SurfaceIndexCount / 3;
}
