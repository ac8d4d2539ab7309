/*
 * Checks which meshes a character is drawn with. A covering figure drops triangles that can't be
 * seen, a see-through one keeps all of them, and a close-up is made only from the parts it needs.
 * Meshes are compared as sets of triangles by corner position, so the order of vertices and
 * indices between triangles doesn't matter. The character test then follows the switch between
 * these figures as the character dissolves and turns solid again.
 */
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests;

public sealed class FigureMeshTests
{
    [Fact]
    public void An_arena_figure_only_leaves_triangles_out_and_a_see_through_one_is_whole()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        foreach (var animal in Enum.GetValues<Animal>().Where(animal => animal != Animal.None))
        {
            var data = AssetCatalog.Require<AnimalData>($"characters/{animal}");
            // Combining every part as it stands gives the reference against which both figures are
            // measured.
            var whole = Mesh.Combine(data.parts.Values.Select(part => part.For(closeUp: false)));
            var covering = data.Figure(BodyParts.All, closeUp: false);
            var seeThrough = data.Figure(BodyParts.All, closeUp: false, seeThrough: true);

            Assert.Equal(Surface(whole), Surface(seeThrough));
            Assert.Equal(Outline(whole), Outline(seeThrough));
            // A proper subset demands two things: no triangle that the whole lacks, and at least
            // one left out. The outline below may equal the whole one.
            Assert.True(Surface(covering).IsProperSubsetOf(Surface(whole)), $"{animal} draws a triangle that it lacks whole, or hides none");
            Assert.True(Outline(covering).IsSubsetOf(Outline(whole)), $"{animal} outlines a triangle that it lacks whole");

            // Its lighter copy for the match camera covers the same ground on the same bones.
            var far = covering.Far!;
            // The far copy must have fewer indices but not be empty, and its radius may shrink by
            // at most 3 percent or grow by 0.1 percent: a radius of 2 allows 1.94 to 2.002.
            Assert.InRange(far.IndexCount, 1, covering.IndexCount - 1);
            Assert.InRange(far.Radius, covering.Radius * 0.97f, covering.Radius * 1.001f);
            // If a bone lost all its vertices, the part it moves would be missing from the far
            // copy.
            Assert.Equal(Bones(covering), Bones(far));
            Assert.Null(seeThrough.Far);
            Assert.Null(data.Figure(BodyParts.All, closeUp: true).Far);
        }
    }

    [Fact]
    public void A_close_up_is_prepared_with_every_face_of_its_idle_round_and_no_other()
    {
        HashSet<string> made = [];
        var data = new AnimalData
        {
            animal = Animal.Dovuv,
            parts = new Dictionary<BodyParts, CharacterMesh> { [BodyParts.Body] = Counted("body") },
            stunnedFace = Counted("stunned"),
            deadFace = Counted("dead"),
            abilityFace = Counted("ability"),
            faceAnimation = new(new(Counted("calm"), 2, 4), new(Counted("blinking"), 0.1f, 0.2f)),
            moodFaces = new Dictionary<FaceMood, CharacterMesh> { [FaceMood.Happy] = Counted("happy") },
        };

        // Should build the body and the two faces of the idle animation, and leave the stunned,
        // dead, ability and mood faces unbuilt.
        data.Prepare(closeUp: true);

        // The other faces seldom show in a close-up, and are made when they do.
        Assert.Equal(["blinking", "body", "calm"], made.Order());

        // The mesh is made by a callback, so a name enters the set only when its close-up version
        // is really built. Sorting the names in the assertion is needed because a set promises no
        // order.
        CharacterMesh Counted(string name) => new(closeUp =>
        {
            if (closeUp)
            {
                made.Add(name);
            }

            return new Mesh([], []);
        });
    }

    [Fact]
    public void A_dissolving_character_is_drawn_whole_and_a_covering_one_without_its_hidden_pieces()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        var data = AssetCatalog.Require<AnimalData>($"characters/{Animal.Dovuv}");
        var character = AssetCatalog.Require<Template>(Character.TemplateKey).Instantiate().Require<Character>();
        character.SetAnimal(data);
        var (covering, whole) = (data.Figure(BodyParts.All, closeUp: false), data.Figure(BodyParts.All, closeUp: false, seeThrough: true));
        Assert.NotSame(covering, whole);
        // Comparing by reference works only because Figure returns the same mesh for the same
        // arguments; building a new one on each call would fail here.
        Assert.Same(covering, character.bodyRenderer.Mesh);

        // Dissolving, the hair is drawn on its own, since it stays solid.
        character.SetMaterialization(0.5f);
        // Half dissolved, the inside can show, so the body switches to the see-through figure,
        // without the hair.
        Assert.Same(data.Figure(BodyParts.All & ~BodyParts.Hair, closeUp: false, seeThrough: true), character.bodyRenderer.Mesh);
        Assert.Same(data.Figure(BodyParts.Hair, closeUp: false, seeThrough: true), character.hairRenderer.Mesh);
        Assert.Equal(1, character.hairRenderer.Material.Materialization);
        // Back at 1 the hair is part of the covering mesh again, so its own renderer must be
        // emptied or the hair would be drawn twice.
        character.SetMaterialization(1);
        Assert.Same(covering, character.bodyRenderer.Mesh);
        Assert.Null(character.hairRenderer.Mesh);
    }

    private static HashSet<byte> Bones(Mesh mesh) => [.. mesh.Vertices.ToArray().Select(vertex => vertex.Bone)];

    /// <summary>
    /// Surface triangles run from FirstSurfaceIndex to the end of the indices, while the outlined
    /// ones fill the first OutlinedIndexCount; the two ranges are compared apart.
    /// </summary>
    private static HashSet<(Vector3 A, Vector3 B, Vector3 C)> Surface(Mesh mesh) =>
        Triangles(mesh, mesh.FirstSurfaceIndex, mesh.Indices.Length);

    private static HashSet<(Vector3 A, Vector3 B, Vector3 C)> Outline(Mesh mesh) => Triangles(mesh, 0, mesh.OutlinedIndexCount);

    /// <summary>The triangles of a range of the mesh's indices, by where their corners lie, to a thousandth.</summary>
    private static HashSet<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, int first, int end)
    {
        // Being a set, it ignores repeated triangles. The corners keep their order, so the same
        // triangle listed from another corner or wound the other way counts as a different one.
        var set = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var i = first; i + 2 < end; i += 3)
        {
            set.Add((Corner(i), Corner(i + 1), Corner(i + 2)));
        }

        return set;

        // Scaling by 1000 before rounding absorbs tiny float differences: 0.12345 becomes 123.
        Vector3 Corner(int index) => Vector3.Round(mesh.Vertices[mesh.Indices[index]].Position * 1000);
    }
}
