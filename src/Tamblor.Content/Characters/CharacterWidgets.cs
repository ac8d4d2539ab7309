using Tamblor.Client.Collection;

namespace Tamblor.Content.Characters;

/// <summary>Live characters for screens. Give each its own render id, or they show one and the same picture.</summary>
public static class CharacterWidgets
{
    private static readonly Color Shade = Color.Hex(0x0B1240, 0.38f);

    /// <summary>A square in which an animal stands on its shadow and can be dragged round.</summary>
    public static SceneObject Animal(out AnimalRenderer renderer, string id, float size) =>
        Stage(size, out var image, out var shadow)
            .With(new AnimalRenderer { id = id, renderImage = image, playerShadowImage = shadow }, out renderer);

    /// <summary>The same, with the animal's bomb at its feet.</summary>
    public static SceneObject Loadout(out LoadoutRenderer renderer, string id, float size) => Stage(size, out var image, out var shadow)
        .WithChildren(Bomb(size, out var bomb, out var bombShadow))
        .With(new LoadoutRenderer
        {
            id = id,
            renderImage = image,
            playerShadowImage = shadow,
            bombImage = bomb,
            bombShadowImage = bombShadow,
        }, out renderer);

    /// <summary>The parts that an <see cref="AnimalRenderer"/> of any kind needs.</summary>
    public static SceneObject Stage(float size, out RawImage image, out SceneObject shadow)
    {
        var stage = Kit.Box(size, size).Named("character").WithChildren(
            Shadow(size * 0.5f).Pin(Align.Bottom, 0, -size * 0.02f).As(out shadow),
            Kit.Render(out image).Fill());
        image.RaycastTarget = true;
        return stage;
    }

    /// <summary>What a <see cref="LoadoutRenderer"/> adds to a stage of that size.</summary>
    public static SceneObject Bomb(float size, out RawImage image, out SceneObject shadow) =>
        Kit.Box(size * 0.34f, size * 0.34f).Named("bomb").Pin(Align.BottomRight, -size * 0.05f, -size * 0.03f).WithChildren(
            Shadow(size * 0.24f).Pin(Align.Bottom, 0, size * 0.01f).As(out shadow),
            Kit.Render(out image).Fill());

    private static SceneObject Shadow(float width) => Kit.Picture("shape-circle").Sized(width, width / 4).Tinted(Shade);
}
