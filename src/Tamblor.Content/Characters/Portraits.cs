using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>
/// Photographs the models for the menus. A picture is taken when a canvas first shows it, so that the many that a screen holds
/// out of sight cost nothing, and its asset keeps it. It is taken at about the pixels that it is shown across, up to its size here:
/// a roster at 1280 x 720 shows its half-bodies at about half of theirs.
/// </summary>
internal static class Portraits
{
    private const float Distance = 12;
    private const int Oversampling = 2;
    private const int IconSize = 192;
    private const int ThumbnailSize = 256;
    private const int HalfSize = 384;
    private const int FullSize = 512;
    private const int RowsReadAtOnce = 64;

    /// <summary>Well away from the mannequins, which share the layer.</summary>
    private static readonly Vector3 Studio = new(0, -200, 0);

    /// <summary>
    /// One film is used again and again while a screen of the whole cast takes their pictures a few frames apart, and given back once
    /// the last is taken: it holds a picture and its depth at twice the size, on the device. A picture of another size puts the film
    /// away and takes one of its own, since pictures are taken at the size that they are shown, and a film of each size that a lobby's
    /// arrival asked for was kept at once, 8 to 24 MB at its peak.
    /// </summary>
    private static readonly PerHost<Dictionary<int, RenderTexture>> Films = new(() => []);

    /// <summary>
    /// Where a film is read back before it is halved, a band of its rows at a time: a whole 1024-pixel film took 4 MB beside its
    /// picture and its depth at a load's peak. It goes with the films. It lies outside the managed heap: as an array, each room that
    /// a screen's portraits outgrew or put away stayed on the heap until a full collection.
    /// </summary>
    private static readonly PerHost<StrongBox<NativePixels?>> ReadingRoom = new(() => new());

    /// <summary>The picture that each film holds until it is read back, at the start of the next frame.</summary>
    private static readonly PerHost<Dictionary<RenderTexture, Texture>> Exposed = new(() => []);

    private static readonly Motion Proud = new(_ => new Pose
    {
        Torso = V(-2, 0, -4),
        Head = V(-3, 5, -5),
        Left = new(16, 88),
        Right = new(22, -6),
        Straddle = 6,
    });

    /// <summary>The head alone, as large as its ears and horns allow.</summary>
    public static Sprite Icon(AnimalData animal) => Take(IconSize, () =>
    {
        const float Margin = 1.1f;
        const float SmallestHead = 1;
        var character = Sitter(animal, Motions.Stance, 0);
        var head = animal.Figure(BodyParts.Head | BodyParts.Ears | BodyParts.Hair | BodyParts.Mouth, closeUp: true);
        var size = head.Max - head.Min;
        character.bodyRenderer.Mesh = head;
        character.Transform.LocalPosition = V(-head.Center.X, 0, 0);
        var span = MathF.Max(SmallestHead, MathF.Max(size.X, size.Y)) * Margin;
        return new Shot(character.SceneObject, head.Center.Y + animal.neckLength, span, Turn: -10);
    });

    /// <summary>The character's model is made only when the picture is first taken.</summary>
    public static Sprite HalfBody(Func<AnimalData> animal) =>
        Take(HalfSize, () => new Shot(Sitter(animal(), Proud, 0).SceneObject.At(-0.08f, 0, 0), Height: 1.02f, Span: 1.46f));

    /// <inheritdoc cref="HalfBody"/>
    public static Sprite FullBody(Func<AnimalData> animal) => Take(FullSize, () => Whole(Sitter(animal(), Proud, 0).SceneObject));

    public static Sprite InAction(AnimalData animal, Motion motion, float time) =>
        Take(ThumbnailSize, () => Whole(Sitter(animal, new Motion(cue => motion.Sample(cue) with { Lift = 0 }), time).SceneObject));

    public static Sprite OfSet(ushort id) => Take(FullSize, () => Whole(Dummy(id, id, id)));

    public static Sprite OfItem(ushort id, CosmeticType type) => Take(ThumbnailSize, () => type switch
    {
        CosmeticType.Outfit => new Shot(Dummy(outfit: id, headless: true), Height: 0.38f, Span: 1.1f),
        CosmeticType.Hat => new Shot(Dummy(hat: id), Height: 1.1f, Span: 1.2f),
        CosmeticType.Weapon => new Shot(Item(id, type).At(0.2f, 0, 0).Rotated(0, 0, 45), Height: 0.2f, Span: 0.85f, Turn: 0),
        _ => new Shot(Item(id, type), Height: 0.47f, Span: 1.1f, Turn: 0),
    });

    private static Shot Whole(SceneObject figure) => new(figure, Height: 0.83f, Span: 1.84f);

    private static Character Sitter(AnimalData animal, Motion motion, float time)
    {
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        character.SceneObject.SetLayerRecursively(Layers.Renderable);
        character.SetAnimal(animal);
        ((CharacterPoser)character.animator.Controller!).Strike(motion, time);
        return character;
    }

    private static SceneObject Dummy(ushort outfit = 0, ushort hat = 0, ushort? weapon = null, bool headless = false)
    {
        var character = Sitter(AssetCatalog.Require<AnimalData>(CharacterContent.DataKey(Animal.None)), Motions.Stance, 0);
        character.Wear(Find(outfit, CosmeticType.Outfit));
        character.Wear(Find(hat, CosmeticType.Hat));
        if (weapon is { } id)
        {
            character.Wear(Find(id, CosmeticType.Weapon));
            character.SetWeaponInHand(Rotations.Euler(0, 0, 75), left: true);
        }

        character.SetHeadVisibility(!headless);
        return character.SceneObject;
    }

    private static SceneObject Item(ushort id, CosmeticType type) => Find(id, type).prefab!.Instantiate();

    private static CosmeticItemData Find(ushort id, CosmeticType type) =>
        AssetCatalog.Require<CosmeticItemData>(CosmeticItemDatabase.GetItemGuid(id, type));

    private static Sprite Take(int pixels, Func<Shot> arrange) => Engine.Graphics.Device is null
        ? Sprite.FromTexture(new Texture(pixels, pixels), "portrait")
        : Sprite.TakenAtSizeShown(pixels, picture => Shoot(picture, arrange()), "portrait");

    private static void Shoot(Texture picture, Shot shot)
    {
        var film = Film(picture.Width * Oversampling);
        if (Exposed.Value.Remove(film, out var earlier))
        {
            FirstSight.FinishNow(earlier);
        }

        var studio = new SceneObject("Studio").WithChildren(shot.Subject).At(Studio.X, Studio.Y, Studio.Z).Rotated(0, shot.Turn, 0);
        studio.ShowOnLayer(Layers.Renderable);
        var camera = new SceneObject("Studio camera").Add(new Camera
        {
            Enabled = false,
            FieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(shot.Span / 2 / Distance)),
            NearClip = Distance / 2,
            FarClip = Distance * 2,
            CullingMask = Layers.Mask(Layers.Renderable),
            Clear = CameraClear.DepthOnly,
            Target = film,
        });
        camera.Transform.Position = Studio + V(0, shot.Height + 1, Distance);
        camera.Transform.LookAt(Studio + V(0, shot.Height, 0));
        camera.Render();
        camera.SceneObject.DestroyNow();
        studio.DestroyNow();
        Exposed.Value[film] = picture;
        FirstSight.FinishNextFrame(picture, _ => Develop(picture, film));
    }

    /// <summary>Reads the film back into the picture, which then goes up to the device.</summary>
    private static void Develop(Texture picture, RenderTexture film)
    {
        Exposed.Value.Remove(film);
        var room = ReadingRoom.Value;
        var bytes = film.Width * RowsReadAtOnce * sizeof(uint);
        if (room.Value is null || room.Value.Memory.Length < bytes)
        {
            ((IDisposable?)room.Value)?.Dispose();
            room.Value = new NativePixels(bytes);
        }

        film.ReadBackHalved(picture, MemoryMarshal.Cast<byte, uint>(room.Value.GetSpan()));
        picture.IsFinal = true;
        Engine.Graphics.Device?.Upload(picture);
    }

    private static RenderTexture Film(int side)
    {
        FirstSight.AfterTheLast(PutFilmsAway);
        if (Films.Value.TryGetValue(side, out var film))
        {
            return film;
        }

        foreach (var other in Films.Value.Values)
        {
            if (Exposed.Value.Remove(other, out var waiting))
            {
                FirstSight.FinishNow(waiting);
            }

            other.Dispose();
        }

        Films.Value.Clear();
        return Films.Value[side] = new RenderTexture(side, side);
    }

    private static void PutFilmsAway()
    {
        foreach (var film in Films.Value.Values)
        {
            film.Dispose();
        }

        Films.Value.Clear();
        ((IDisposable?)ReadingRoom.Value.Value)?.Dispose();
        ReadingRoom.Value.Value = null;
    }

    /// <summary>A square picture of <paramref name="Span"/> units around that height, with the subject turned by so many degrees.</summary>
    private readonly record struct Shot(SceneObject Subject, float Height, float Span, float Turn = -18);
}
