/*
 * Checks that a mesh can drop its vertices and indices after Uploaded and rebuild identical ones
 * when they are next read. Each test copies the corners first, releases them, then reads again and
 * compares. The rest covers figures shared through a cache that does not keep them alive, meshes
 * without a Remake, and a Remake that returns something else.
 */
using System.Runtime.CompilerServices;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content;
using Tamblor.Content.Modelling;

namespace Tamblor.Client.Tests;

public sealed class RemadeMeshTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animals_meshes_give_back_their_corners_once_uploaded_and_are_remade_the_same(bool closeUp)
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        var animal = AssetCatalog.Require<AnimalData>($"characters/{Animal.Hitz}");
        var figure = animal.Figure(BodyParts.All, closeUp);
        var face = animal.deadFace.For(closeUp);
        var head = animal.parts[BodyParts.Head].For(closeUp);
        // Only the figure that is not close up is asked for its Far mesh, so the close-up run
        // leaves it out.
        Mesh[] meshes = [figure, face, head, .. closeUp ? [] : new[] { figure.Far! }];
        var first = meshes.Select(Copy).ToArray();
        // This copy must be taken before the upload, as it is the reference for joining parts
        // whose corners have been released.
        var headAndEars = Copy(Mesh.Combine(head, animal.parts[BodyParts.Ears].For(closeUp)));

        // The device takes them; then its copies are lost and they are uploaded again, or a part is joined into a new figure.
        Array.ForEach(meshes, mesh => mesh.Uploaded());
        Same(headAndEars, Copy(animal.Figure(BodyParts.Head | BodyParts.Ears, closeUp, seeThrough: true)));
        Assert.All(meshes.Zip(first), pair => Same(pair.Second, Copy(pair.First)));
        // Two empty copies would also compare equal, so this keeps the comparison above from
        // passing on nothing.
        Assert.All(first, corners => Assert.NotEmpty(corners.Vertices));
    }

    [Fact]
    public void A_joined_figure_is_shared_while_shown_and_joined_again_the_same_once_let_go()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        var animal = AssetCatalog.Require<AnimalData>($"characters/{Animal.Hitz}");
        // The figure is made in a separate method so that no local here keeps it reachable.
        var (shown, corners) = ShowAndLetGo(animal);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the finalizers have just let go of.
        GC.Collect();

        Assert.False(shown.TryGetTarget(out _));
        var again = animal.Figure(BodyParts.All, closeUp: false, seeThrough: true);
        // The new figure must match the copy taken from the collected one, corner for corner.
        Same(corners, Copy(again));
        Assert.Same(again, animal.Figure(BodyParts.All, closeUp: false, seeThrough: true));
    }

    [Fact]
    public void A_mesh_that_cannot_be_remade_keeps_its_corners_on_the_device()
    {
        var mesh = MeshBuilder.Make(m => m.Box(1, 1, 1, 0));
        var before = Copy(mesh);

        // No Remake is set, so Uploaded must not discard the only copy of the corners.
        mesh.Uploaded();

        Same(before, Copy(mesh));
    }

    [Fact]
    public void A_remake_that_differs_is_refused()
    {
        var mesh = MeshBuilder.Make(m => m.Box(1, 1, 1, 0));
        mesh.Remake = () => MeshBuilder.Make(m => m.Sphere(1));

        mesh.Uploaded();

        // The mismatch shows only on the first read after the upload, because that is when Remake
        // runs; Uploaded itself does not throw.
        Assert.Throws<InvalidOperationException>(() => mesh.Vertices.Length);
    }

    /// <summary>
    /// Inlining would move the local figure into the caller's frame, where it could survive the
    /// collection and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Mesh> Figure, (Vertex[] Vertices, ushort[] Indices) Corners) ShowAndLetGo(AnimalData animal)
    {
        var figure = animal.Figure(BodyParts.All, closeUp: false, seeThrough: true);
        Assert.Same(figure, animal.Figure(BodyParts.All, closeUp: false, seeThrough: true));
        return (new(figure), Copy(figure));
    }

    private static void Same((Vertex[] Vertices, ushort[] Indices) expected, (Vertex[] Vertices, ushort[] Indices) actual)
    {
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Indices, actual.Indices);
    }

    /// <summary>
    /// ToArray makes copies that do not depend on the mesh, so they stay valid after it releases
    /// its own corners.
    /// </summary>
    private static (Vertex[] Vertices, ushort[] Indices) Copy(Mesh mesh) => (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
}
