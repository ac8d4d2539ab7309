using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Common.Economy;
using static Tamblor.Content.Characters.Paint;

namespace Tamblor.Content.Characters;

/// <summary>Photographs the models for the menus. A picture is taken when it is first asked for, and its asset keeps it.</summary>
internal static class Portraits
{
    private const float Distance = 12;
    private const int Oversampling = 2;
    private const int ThumbnailSize = 256;

    /// <summary>Well away from the mannequins, which share the layer.</summary>
    private static readonly Vector3 Studio = new(0, -200, 0);

    private static readonly Motion Proud = new(_ => new Pose
    {
        Torso = V(-2, 0, -3),
        Head = V(-3, 5, 7),
        Left = new(-8, 8),
        Right = new(30, 52),
        Straddle = 6,
    });

    public static Sprite Icon(AnimalData animal) =>
        OfAnimal(animal, Motions.Stance, 0, new Shot(192, Height: 1.1f + animal.neckLength * 0.8f, Span: 1.26f, Turn: -12), headOnly: true);

    public static Sprite HalfBody(AnimalData animal) =>
        OfAnimal(animal, Proud, 0, new Shot(384, Height: 1.02f + (animal.neckLength / 2), Span: 1.36f, Turn: -18));

    public static Sprite FullBody(AnimalData animal) => OfAnimal(animal, Proud, 0, new Shot(512, Height: 0.83f, Span: 1.84f, Turn: -18));

    public static Sprite InAction(AnimalData animal, Motion motion, float time) =>
        OfAnimal(animal, motion, time, new Shot(ThumbnailSize, Height: 0.88f, Span: 1.95f, Turn: -26));

    public static Sprite OfSet(ushort id) => Take(new Shot(512, Height: 0.83f, Span: 1.84f, Turn: -18), () => Dummy(id, id, id));

    public static Sprite OfItem(ushort id, CosmeticType type) => type switch
    {
        CosmeticType.Outfit => Take(new Shot(ThumbnailSize, Height: 0.38f, Span: 1.1f, Turn: -18), () => Dummy(outfit: id, headless: true)),
        CosmeticType.Hat => Take(new Shot(ThumbnailSize, Height: 1.1f, Span: 1.2f, Turn: -18), () => Dummy(hat: id)),
        CosmeticType.Weapon => Take(new Shot(ThumbnailSize, Height: 0.2f, Span: 0.85f), () => Item(id, type).At(0.2f, 0, 0).Rotated(0, 0, 45)),
        _ => Take(new Shot(ThumbnailSize, Height: 0.47f, Span: 1.1f), () => Item(id, type)),
    };

    private static Sprite OfAnimal(AnimalData animal, Motion motion, float time, Shot shot, bool headOnly = false) => Take(shot, () =>
    {
        var character = Sitter(animal, motion, time);
        if (headOnly)
        {
            character.bodyRenderer.Mesh = animal.Figure(BodyParts.Head | BodyParts.Ears | BodyParts.Hair | BodyParts.Mouth, closeUp: true);
        }

        return character.SceneObject;
    });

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

    private static Sprite Take(Shot shot, Func<SceneObject> makeSubject)
    {
        if (Graphics.Device is null)
        {
            return Sprite.FromTexture(new Texture(shot.Pixels, shot.Pixels), "portrait");
        }

        using var film = new RenderTexture(shot.Pixels * Oversampling, shot.Pixels * Oversampling);
        var studio = new SceneObject("Studio").WithChildren(makeSubject()).At(Studio.X, Studio.Y, Studio.Z).Rotated(0, shot.Turn, 0);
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
        return Sprite.FromTexture(film.ReadBack().Halved(), "portrait");
    }

    /// <summary>A square picture of <paramref name="Span"/> units around that height, with the subject turned by so many degrees.</summary>
    private readonly record struct Shot(int Pixels, float Height, float Span, float Turn = 0);
}
