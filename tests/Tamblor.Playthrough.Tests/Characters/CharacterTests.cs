/*
 * Checks how a character is dressed, tinted and dissolved, how outfit pieces are bound to bones,
 * and how a shield counts down. Each test runs headless on its own game. Visual updates finish
 * through a callback, so the tests keep the game running until it fires before they look at
 * renderers. Many checks compare object identity, relying on the same figure mesh being handed out
 * for the same visible parts.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;

namespace Tamblor.Playthrough.Tests;

public sealed class CharacterTests
{
    /// <summary>
    /// The steps build on each other. Invulnerability is switched on before the helmet and sword
    /// are put on, so the sword turning grey shows that the tint reaches parts added later. Unknown
    /// ids (777) leave mesh and weapon as they were, while going back to the default loadout brings
    /// back the very same bare mesh and destroys the sword.
    /// </summary>
    [Fact]
    public Task Dressing_hides_covered_parts_keeps_what_is_unknown_and_tints_what_is_new() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        Sheet.LoadDatabases();
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        var bare = Dress(Loadout.Default);
        character.SetInvulnerability(true);
        var helmeted = Dress(new Loadout(199, 199, 199, 199));
        var sword = character.Weapon!;
        // Fewer indices mean that parts of the animal were left out under the helmet.
        Assert.True(helmeted.Indices.Length < bare.Indices.Length, "The forelock shows through the bucket.");
        game.WaitUntil(() => sword.SceneObject.Require<MeshRenderer>().Material.Color == Color.Grey, seconds: 0.4);

        Assert.Same(helmeted, Dress(new Loadout(777, 777, 777, 777)));
        Assert.Same(sword, character.Weapon);
        Assert.Same(bare, Dress(Loadout.Default));
        Assert.True(sword.IsDestroyed);
        // An unknown animal throws from the call itself, unlike an unknown cosmetic, which is
        // ignored.
        Assert.Throws<KeyNotFoundException>(() => character.UpdateVisual(Loadout.Default, (Animal)200, null, true));

        Mesh Dress(Loadout loadout)
        {
            var done = false;
            character.UpdateVisual(loadout, Animal.Dovuv, () => done = true, genericAnimation: true);
            game.WaitUntil(() => done);
            return character.bodyRenderer.Mesh!;
        }
    });

    /// <summary>
    /// One character wears the items in turn, so the order of cases counts: a plain hat or outfit
    /// follows the hiding ones and must bring the hidden parts back. The expected mesh is looked up
    /// by its mask of visible parts; the first case, for instance, is everything except ears and
    /// mouth.
    /// </summary>
    [Fact]
    public Task Each_hat_and_outfit_decides_afresh_which_of_the_animals_pieces_show() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        Sheet.LoadDatabases();
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        var done = false;
        character.UpdateVisual(Loadout.Default, Animal.Dovuv, () => done = true, genericAnimation: true);
        game.WaitUntil(() => done);
        AnimalData? animal = null;
        AnimalDatabase.GetData<AnimalData>(Animal.Dovuv, lease => animal = lease.item);
        game.WaitUntil(() => animal is not null);
        var tail = new Template("own tail", () => new SceneObject("own tail"));
        var cases = new (CosmeticItemData Item, BodyParts Shown)[]
        {
            (new HatItemData { id = 1, itemName = "", hideEars = true, hideMouth = true }, BodyParts.All & ~(BodyParts.Ears | BodyParts.Mouth)),
            (new HatItemData { id = 1, itemName = "" }, BodyParts.All),
            (new OutfitItemData { id = 1, itemName = "", hideTail = true }, BodyParts.All & ~BodyParts.Tail),
            (new OutfitItemData { id = 1, itemName = "", tailPrefab = tail }, BodyParts.All & ~BodyParts.Tail),
            (new OutfitItemData { id = 1, itemName = "" }, BodyParts.All),
        };

        foreach (var (item, shown) in cases)
        {
            character.Wear(item);
            Assert.Same(animal!.Figure(shown, closeUp: false), character.bodyRenderer.Mesh);
            // Checked in both directions, so the plain outfit in the last case must also have
            // removed the borrowed tail.
            Assert.Equal(item is OutfitItemData { tailPrefab: not null }, character.tailRoot.Children.ToArray().Any(c => c.SceneObject.Name == "own tail"));
        }
    });

    /// <summary>
    /// Bones are matched by name, not by position: Hips is second in the new list yet lands in slot
    /// 0. Of two bones called Neck the later one wins, and Spare, which has no match, becomes null.
    /// </summary>
    [Fact]
    public Task An_outfits_own_pieces_are_moved_by_the_bones_of_the_same_names_and_listed_once() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        Transform Bone(string name) => new SceneObject(name).Transform;
        var (hips, neck, spare) = (Bone("Hips"), Bone("Neck"), Bone("Spare"));
        var root = new SceneObject("outfit");
        root.WithChildren(hips.SceneObject, neck.SceneObject, spare.SceneObject);
        var skinned = root.Add(new SkinnedMeshRenderer(null, new Material(), hips, neck, spare));
        var extra = root.Add(new MeshRenderer(null, new Material()));
        var fragment = root.Add(new CharacterOutfitFragment { mesh = new(_ => new Mesh([], [])), renderers = [skinned], additionalRenderers = [extra] });
        var (ownHips, firstNeck, lastNeck) = (Bone("Hips"), Bone("Neck"), Bone("Neck"));

        fragment.RemapBones([firstNeck, ownHips, lastNeck]);

        Assert.Equal([ownHips, lastNeck, null], skinned.Bones);
        Assert.Equal([skinned, extra], fragment.GetRenderers());
        // The renderer list was already built by the call above, so emptying its source leaves the
        // count at 2.
        fragment.additionalRenderers = [];
        Assert.Same(fragment.GetRenderers(), fragment.Renderers);
        Assert.Equal(2, fragment.Renderers.Count);
    });

    [Fact]
    public Task A_materializing_character_dissolves_all_but_its_hat_hair_outfit_and_face_and_shows_its_face_past_half_way() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        Sheet.LoadDatabases();
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        var done = false;
        character.UpdateVisual(new Loadout(199, 199, 199, 199), Animal.Dovuv, () => done = true, genericAnimation: true);
        game.WaitUntil(() => done);
        // The face renderer also sits under the head, so it is taken out to leave only what was
        // put on there.
        var hat = character.headRoot.SceneObject.GetAllInChildren<Renderer>().Where(renderer => renderer != character.faceRenderer).ToArray();
        // Assert.All passes on an empty array, so the hat checks below would prove nothing without
        // this.
        Assert.NotEmpty(hat);

        // Body and weapon take the value itself, while hat, hair, face and outfit stay at 1. The
        // face is switched off at 0.3 and on at 0.7.
        foreach (var (a, faceShown) in new[] { (0.3f, false), (0.7f, true), (1f, true) })
        {
            character.SetMaterialization(a);
            Assert.Equal(a, character.bodyRenderer.Material.Materialization);
            Assert.Equal(a, character.Weapon!.SceneObject.Require<MeshRenderer>().Material.Materialization);
            Assert.All(hat, renderer => Assert.Equal(1, renderer.Material.Materialization));
            Assert.All([character.hairRenderer, character.faceRenderer, character.outfitRenderer],
                renderer => Assert.Equal(1, renderer.Material.Materialization));
            Assert.Equal(faceShown, character.faceRenderer.Enabled);
        }
    });

    /// <summary>
    /// A count of 9 is more than the three tiers, so it shows the last one alone. With a duration
    /// of 5 the last fifth begins at 4 seconds, which is where the first blink is expected.
    /// </summary>
    [Fact]
    public Task A_shield_shows_its_highest_tier_blinks_in_its_last_fifth_and_goes() => Scenario.Run(() =>
    {
        using var game = GameDriver.Headless();
        var shield = new Template("shield", () => PlayerOverlays.Shield(out _)).Instantiate().Require<PlayerShield>();
        shield.SetCounter(9, duration: 5);
        Assert.Equal([false, false, true], shield.tiers.Select(tier => tier.ActiveSelf));
        var start = Time.Now;
        game.WaitUntil(() => !shield.tiers[2].ActiveSelf);
        Assert.InRange(Time.Now - start, 4, 4.2f);
        game.WaitUntil(() => shield.tiers[2].ActiveSelf, seconds: 0.2);
        // The blink was seen no earlier than 4 seconds in, so one more second takes the shield
        // past its 5.
        game.Wait(1);
        Assert.DoesNotContain(shield.tiers, tier => tier.ActiveSelf);
    });
}
