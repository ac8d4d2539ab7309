/*
 * Poses characters through their animator parameters, measures how far their bones turn, and holds
 * a crowd of them to a drawing budget. The first test runs one cycle for each parameter: dress two
 * like characters, disturb one, photograph it, let go, and compare it with the undisturbed one
 * both times. The pictures gather on a Sheet that is saved once at the end. The second test stands
 * one character per Animal value in an arena, counts draws and triangles, then adds overlays for a
 * screenshot. Both load the databases before they instantiate a character.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;

namespace Tamblor.Playthrough.Tests;

public sealed class PoseTests
{
    /// <summary>
    /// Seconds between setting a parameter and taking the picture. The bones must be well away from
    /// rest by then, because the first comparison is made at this same moment.
    /// </summary>
    private const float Moment = 0.22f;

    /// <summary>
    /// Parameters that hold a pose for as long as their value stands. Names in the inner list start
    /// at 1. The first three differ: "Alive" and "ElectricStunAnim" act at 0, so they are let go
    /// with 3 instead of 0.
    /// </summary>
    private static readonly (string Name, float Value)[] Values =
    [
        ("Movement Speed", 4), ("Alive", 0), ("ElectricStunAnim", 0),
        .. new[]
        {
            "Melee Charging", "Stunned", "Bouncing", "Drowning", "Falling", "CannonLaunchFalling", "Sleep", "ElectricStun", "Ability Rarez",
            "Ability Chunkey", "Ability Fangs", "Ability Nappy", "Ability Pinning Ball", "Ability Pinning Ball Prepare",
            "Ability Mouse Trap", "Ability Giro Eat", "AbilityBonk", "AbilityMudSplat", "Pounce", "Popper-Glide", "Headcharge", "Sloth",
            "LullabySing",
        }.Select(flag => (flag, 1f)),
    ];

    /// <summary>
    /// Parameters that are fired once. Together with the 26 held values these 13 fill 39 of the
    /// sheet's 40 cells, so a second new name needs a larger grid.
    /// </summary>
    private static readonly string[] Triggers =
    [
        "Melee Swing", "Celebrate", "Lose", "Greeting", "LevelUp", "CannonLaunch", "Landing", "Popper-Jump", "Ability Rarez Slam",
        "Ability Chunkey - Uppercut", "Ability Rey Slash", "Ability Bamboo Blower", "RainbowZenEnter",
    ];

    [Fact]
    public Task Every_parameter_moves_the_figure_and_lets_it_stand_again() => Scenario.Run(() =>
    {
        using var game = GameDriver.InWindow(1920, 1080);
        Sheet.LoadDatabases();
        var sheet = new Sheet(10, 4);
        foreach (var (name, value) in Values)
        {
            Try(name, animator => animator.SetFloat(name, value), animator => animator.SetFloat(name, value > 0 ? 0 : 3));
        }

        foreach (var name in Triggers)
        {
            // "Celebrate" and "Lose" need the "Idle" trigger to end. The others are given an empty
            // name and must come back to rest by themselves within the wait that follows.
            Try(name, animator => animator.SetTrigger(name), animator => animator.SetTrigger(name is "Celebrate" or "Lose" ? "Idle" : ""));
        }

        sheet.Save(game, "characters-poses");

        void Try(string name, Action<Animator> begin, Action<Animator> end)
        {
            // The bystander is made in the same frame and gets the same steps, so idle movement is
            // common to both and only the parameter can set them apart.
            var (actor, bystander) = (Dressed(), Dressed());
            game.WaitUntil(() => actor.Weapon is not null && bystander.Weapon is not null);
            // The bystander stands in the same place, so it is hidden to keep it out of the
            // photograph. Its bones can still be compared.
            bystander.SetVisibility(false);
            if (name.StartsWith("Melee", StringComparison.Ordinal))
            {
                actor.SetWeaponInHand(left: true);
            }

            begin(actor.Animator);
            game.Wait(Moment);
            sheet.Add(name.Replace("Ability", "").Trim(), Photograph(actor));
            Assert.True(Difference(actor, bystander) > 15, $"\"{name}\" moves nothing.");

            end(actor.Animator);
            // Puts back what the melee names changed. A weapon left in the other hand could keep
            // the arm away from the bystander's.
            actor.ResetWeapon();
            game.Wait(2);
            Assert.True(Difference(actor, bystander) < 3, $"\"{name}\" never lets go.");
            // Both go before the next name is tried, or the next photograph would show the old
            // figure as well.
            actor.SceneObject.DestroyNow();
            bystander.SceneObject.DestroyNow();
        }
    });

    [Fact]
    public Task Twelve_characters_are_cheap_to_draw_and_stand_out_in_the_arena() => Scenario.Run(() =>
    {
        const int MostDrawsEach = 4;
        const int MostTrianglesEach = 3000;
        using var game = GameDriver.InWindow();
        Sheet.LoadDatabases();
        using var arena = new TestArena(game, MapTheme.Default, [.. Enumerable.Repeat(new string('.', 21), 15)]);
        arena.Camera.SetData(new(default, default, Vector3.Zero));
        arena.Camera.SnapToTarget();
        var list = new DrawList();
        game.Step(2);
        list.Build(Camera.Main!);
        // The arena's own draws, counted before anyone stands in it, so that the later difference
        // belongs to the characters.
        var emptyDraws = list.Draws.Length;

        // Ten to a row, centred on x = 0. For i = 13 the place is x = 3 * 1.6 - 7.2 = -2.4 and z =
        // 3 - 2.4 = 0.6.
        var cast = Enum.GetValues<Animal>()
            .Select((animal, i) => Stand(animal, new Vector3((i % 10 * 1.6f) - 7.2f, 0, 3 - (i / 10 * 2.4f)))).ToList();
        game.Wait(0.5);
        list.Build(Camera.Main!);
        // The lower bound catches characters that are not drawn at all: 25 characters may add 25
        // to 100 draws.
        Assert.InRange(list.Draws.Length - emptyDraws, cast.Count, cast.Count * MostDrawsEach);
        Assert.All(cast, character => Assert.InRange(
            (character.bodyRenderer.Mesh!.Indices.Length + character.faceRenderer.Mesh!.Indices.Length) / 3, 1, MostTrianglesEach));

        // Each tier takes three characters from different rows, so tier 2 uses cast[2], cast[12]
        // and cast[22]. With the ice on cast[24], the cast must hold at least 25.
        for (var tier = 1; tier <= 3; tier++)
        {
            Content.Characters.PlayerOverlays.Shield(out var shield).Transform.SetParent(cast[tier].Transform);
            shield.SetCounter(tier, 10);
            Content.Characters.PlayerOverlays.Speed(out var speed).Transform.SetParent(cast[10 + tier].Transform);
            speed.SetPower(tier);
            cast[20 + tier].SetWeaponInHand(left: true);
            cast[20 + tier].Animator.SetBool(CharacterAnimation.MeleeCharging, true);
            cast[20 + tier].weaponCharge!.SetPower((byte)tier);
        }

        new Template("ice", Content.Characters.PlayerOverlays.IceShield).Instantiate(cast[24].Transform);
        game.Wait(0.5);
        game.Screenshot("characters-arena");

        static Character Stand(Animal animal, Vector3 place)
        {
            var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
            character.SceneObject.At(place.X, 0, place.Z).Rotated(0, 180 + ((int)animal % 5 * 45) - 45, 0).With(new BlobShadow());
            character.UpdateVisual(Loadout.Default, animal, null, genericAnimation: true);
            return character;
        }
    });

    private static Character Dressed()
    {
        var character = AssetDB.Instantiate<Character>(Character.TemplateKey);
        character.SceneObject.Rotated(0, -25, 0).SetLayerRecursively(Layers.Renderable);
        character.UpdateVisual(Loadout.Default, Animal.Dovuv, null, genericAnimation: true);
        return character;
    }

    /// <summary>
    /// The largest turn between bones of the same index. One moved bone is enough to count, and
    /// both characters must have the same skeleton for the pairs to mean anything.
    /// </summary>
    private static float Difference(Character a, Character b) =>
        a.bodyRenderer.Bones.Zip(b.bodyRenderer.Bones).Max(pair => Rotations.Angle(pair.First!.Rotation, pair.Second!.Rotation));

    /// <summary>
    /// Draws the character alone through a narrow camera whose mask matches the layer that Dressed
    /// sets. The pixels are read back before the film is disposed, so the sprite outlives it.
    /// </summary>
    private static Sprite Photograph(Character character)
    {
        using var film = new RenderTexture(384, 384);
        var camera = new SceneObject("Camera").At(0, 2.4f, 11.5f).Add(new Camera
        {
            FieldOfView = 10,
            Target = film,
            Clear = CameraClear.DepthOnly,
            CullingMask = Layers.Mask(Layers.Renderable),
        });
        camera.Transform.LookAt(character.Transform.Position + new Vector3(0, 0.85f, 0));
        camera.Render();
        camera.SceneObject.DestroyNow();
        return Sprite.FromTexture(film.ReadBackHalved());
    }
}
