using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content.Characters;

namespace Tamblor.Playthrough.Tests;

public sealed class CharacterTests
{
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
        Assert.True(helmeted.Indices.Length < bare.Indices.Length, "The forelock shows through the bucket.");
        game.WaitUntil(() => sword.SceneObject.Require<MeshRenderer>().Material.Color == Color.Grey, seconds: 0.4);

        Assert.Same(helmeted, Dress(new Loadout(777, 777, 777, 777)));
        Assert.Same(sword, character.Weapon);
        Assert.Same(bare, Dress(Loadout.Default));
        Assert.True(sword.IsDestroyed);
        Assert.Throws<KeyNotFoundException>(() => character.UpdateVisual(Loadout.Default, (Animal)200, null, true));

        Mesh Dress(Loadout loadout)
        {
            var done = false;
            character.UpdateVisual(loadout, Animal.Dovuv, () => done = true, genericAnimation: true);
            game.WaitUntil(() => done);
            return character.bodyRenderer.Mesh!;
        }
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
        var hat = character.headRoot.SceneObject.GetAllInChildren<Renderer>().Where(renderer => renderer != character.faceRenderer).ToArray();
        Assert.NotEmpty(hat);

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
        game.Wait(1);
        Assert.DoesNotContain(shield.tiers, tier => tier.ActiveSelf);
    });
}
