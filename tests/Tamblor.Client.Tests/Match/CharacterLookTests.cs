/*
 * Checks how a character's face, invulnerability blink and fading show in its renderers. The
 * constructor registers the game content, loads one animal's data, instantiates the character
 * template and applies the animal, in that order, since each step needs the one before. The tests
 * then change the character and read its meshes and materials back. Blinking runs on the host's
 * clock, which the test moves by hand.
 */
using Tamblor.Client.Foundation;
using Tamblor.Client.Match;
using Tamblor.Common.Data;
using Tamblor.Content;

namespace Tamblor.Client.Tests;

public sealed class CharacterLookTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AnimalData data;
    private readonly Character character;

    public CharacterLookTests()
    {
        GameContent.Register();
        data = AssetCatalog.Require<AnimalData>($"characters/{Animal.Dovuv}");
        character = AssetCatalog.Require<Template>(Character.TemplateKey).Instantiate().Require<Character>();
        character.SetAnimal(data);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// None shares the dead face, and the undefined value 9 keeps the stunned face that was set
    /// just before it.
    /// </summary>
    [Theory]
    [InlineData(CharacterFaceState.Stunned, "stunned")]
    [InlineData(CharacterFaceState.None, "dead")]
    [InlineData(CharacterFaceState.Dead, "dead")]
    [InlineData(CharacterFaceState.Ability, "ability")]
    [InlineData((CharacterFaceState)9, "stunned")]
    public void Each_face_state_shows_its_face_and_an_unknown_one_leaves_the_face_as_it_was(CharacterFaceState state, string face)
    {
        character.SetFaceState(CharacterFaceState.Stunned);
        character.SetFaceState(state);

        var shown = face switch
        {
            "stunned" => data.stunnedFace,
            "dead" => data.deadFace,
            _ => data.abilityFace,
        };
        Assert.Same(shown.For(closeUp: false), character.faceRenderer.Mesh);
    }

    [Fact]
    public void Invulnerability_blinks_white_then_half_grey_every_fifteen_hundredths_keeping_each_colours_alpha()
    {
        var body = character.bodyRenderer.Material;
        body.Color = new Color(0.2f, 0.4f, 0.6f, 0.7f);
        character.SetInvulnerability(true);

        List<Color> seen = [];
        // Each colour is noted before its advance, so the samples fall at 0, 0.1, 0.2 and 0.35
        // seconds. White lasts until 0.15, grey until 0.3 and white again until 0.45, which gives
        // the expected sequence.
        foreach (var seconds in (double[])[0.1, 0.1, 0.15, 0.15])
        {
            seen.Add(body.Color);
            host.Advance(seconds);
        }

        var (white, grey) = (Color.White.WithAlpha(0.7f), Color.Grey.WithAlpha(0.7f));
        Assert.Equal([white, white, grey, white], seen);
        // Half a second has passed by now, which falls in a grey phase, so the white found
        // afterwards shows that switching off sets the colour and stops the blinking.
        character.SetInvulnerability(false);
        host.Advance(0.3);
        Assert.Equal(white, body.Color);
    }

    [Fact]
    public void A_fading_character_keeps_the_pieces_of_its_outfit_solid()
    {
        var outfit = new OutfitItemData
        {
            id = 900,
            itemName = "test-outfit",
            prefab = new("test-outfit", () =>
            {
                // The same renderer is both a child of the outfit and listed in the fragment, so
                // the fragment's Renderers can reach it.
                var piece = new MeshRenderer(null, new Material());
                return new SceneObject("test-outfit")
                    .WithChildren(new SceneObject("piece").With(piece))
                    .With(new CharacterOutfitFragment { mesh = data.stunnedFace, additionalRenderers = [piece] });
            }),
        };
        character.Wear(outfit);

        character.SetMaterialization(0.3f);

        var fragment = character.SceneObject.GetAllInChildren<CharacterOutfitFragment>().Single();
        // 1 is fully solid; the body alone takes the 0.3.
        Assert.All(fragment.Renderers, renderer => Assert.Equal(1, renderer.Material.Materialization));
        Assert.Equal(0.3f, character.bodyRenderer.Material.Materialization);
    }
}
