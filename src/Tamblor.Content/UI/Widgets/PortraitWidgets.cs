/*
 * Builds the pictures of characters and cosmetics, and the popup that presents a character.
 * Avatar, Still and Snapshot each wrap a render target in a small frame with the component that
 * fills it. Popup sets a stage with the live animal beside a column of facts, then hands all their
 * labels, images and buttons to PopupAnimalView.
 */
using Tamblor.Client.Foundation;
using Tamblor.Content.Characters;

namespace Tamblor.Content.UI;

/// <summary>Pictures of characters, and the popup that introduces one.</summary>
public static class PortraitWidgets
{
    /// <summary>A portrait on a tile, as beside a friend's name.</summary>
    public static SceneObject Avatar(out AvatarRender avatar, float size = 112) =>
        Kit.Tile(size, size).Named("avatar").WithChildren(Kit.Render(out var picture).Fill(Kit.Unit - 2))
            .With(new AvatarRender { avatar = picture }, out avatar);

    /// <summary>
    /// The spinner is a third of the picture's size, about 85 for the default 256, and goes to the
    /// renderer as an object so that it can be switched off once the picture is there.
    /// </summary>
    public static SceneObject Still(out MannequinStillRenderer still, float size = 256) =>
        Kit.Render(out var picture, size, size).WithChildren(EffectWidgets.Loading(size / 3).Pin(Align.Center).As(out var loading))
            .With(new MannequinStillRenderer { renderImage = picture, loadingIndicator = loading }, out still);

    internal static SceneObject Popup()
    {
        // The ground follows the rarity through its own switcher, which the view receives below.
        // The animal's 500 fits within the stage's 560, and the rarity pill hangs over the bottom
        // edge by its negative offset.
        var stage = Kit.Rounded(Palette.Ink, 40).Sized(560, 560).WithChildren(
            EffectWidgets.RarityGround(out var ground, RarityExtension.RarityType.Character).Fill(6),
            CharacterWidgets.Animal(out var render, "character-popup", 500).Pin(Align.Top, y: Kit.Unit),
            Kit.Pill(Kit.Text(out var rarity)).Pin(Align.Bottom, y: -3 * Kit.Unit));
        var facts = Kit.Column(
            Kit.Text(out var description, TextLook.Body).Aligned(Align.TopLeft).Grow(),
            Kit.Card(
                Kit.Icon(out var archetypeIcon, size: 80),
                Kit.Text(out var archetype).Aligned(Align.Left).Wide(),
                Kit.IconButton(out var info, "icon-info", size: 80)).Wide(),
            Kit.Card(
                Kit.Icon(out var abilityIcon, size: 80),
                Kit.Column(
                    Kit.Text("setting-input-ability", TextLook.Caption).Tinted(Palette.SoftText),
                    Kit.Text(out var ability)).Gap(0).Aligned(Align.Left).Wide(),
                Kit.Button(out var tryOut, "character-popup-try", ButtonStyle.Yellow).Sized(160, 80)).Wide(),
            Kit.Well(Kit.Row(Kit.Icon("icon-lock", 56), Kit.Text(out var unlock, TextLook.Body).FontSize(30).Aligned(Align.Left).Wide())
                .Wide()).Wide());
        // The popup's own heading serves as the character's name, so the facts hold no label for
        // it. The stage keeps its fixed 560 and the facts grow into the rest of the 1440.
        return Kit.Popup(out var name, new PopupOptions(Width: 1440), Kit.Row(stage, facts.Grow()).Gap(5 * Kit.Unit).Wide())
            .With(new PopupAnimalView
            {
                render = render,
                nameText = name,
                descriptionText = description,
                unlockConditionText = unlock,
                rarityText = rarity,
                abilityText = ability,
                archetypeText = archetype,
                archetypeImage = archetypeIcon,
                abilityIcon = abilityIcon,
                tryButton = tryOut,
                infoButton = info,
                raritySwitchers = [ground],
            });
    }

    /// <summary>
    /// The ground and the picture share an inset of 6, which leaves 180 of the 192 and shows the
    /// tile as a border. The focus frame has a negative inset, so it reaches outside the tile. It
    /// is hidden by disabling its Image and not its object, so showing it means setting Enabled;
    /// activating the object would change nothing.
    /// </summary>
    internal static SceneObject Snapshot() => Kit.Rounded(Palette.Ink, 20).Named("snapshot").Sized(192, 192).Solid()
        .WithChildren(
            Kit.Picture(out var rarity, "rarity-none-item").Fill(6),
            Kit.Render(out var picture).Fill(6),
            Kit.Icon(out var cross, "icon-close", 48).Pin(Align.TopRight, Kit.Unit, Kit.Unit),
            Kit.Picture(out var focus, "event-card-highlight").Fill(-Kit.Unit + 1).Tune<Image>(frame => frame.Enabled = false))
        .With(new CosmeticSnapshotElement { rarityImage = rarity, icon = picture, cross = cross, focus = focus });
}
