/*
 * Looks up templates by component type and assets by name, with duplicates and misses among them,
 * and expects null instead of an exception for each miss.
 */
using Tamblor.Client.LocalGame;

namespace Tamblor.Client.Tests.LocalGame;

public sealed class GameAssetProviderTests
{
    [Fact]
    public void The_later_of_two_alike_counts_and_an_absent_name_or_another_kind_gives_nothing()
    {
        Template<Image> first = new(() => new SceneObject("first"));
        Template<Image> second = new(() => new SceneObject("second"));
        var provider = new GameAssetProvider(
            [first, second, new Template("plain", () => new SceneObject("plain"))],
            [new("sp", new(() => "old")), new("sp", new(() => "map")), new("count", new(() => (object)3))]);

        Assert.Same(second, provider.GetUniqueTemplate<Image>());
        Assert.Null(provider.GetUniqueTemplate<RectTransform>());
        Assert.Equal("map", provider.GetUniqueAsset<string>("sp"));
        // The name exists but holds a boxed 3, so the lookup must test the type and give null, not
        // cast and throw.
        Assert.Null(provider.GetUniqueAsset<string>("count"));
        Assert.Null(provider.GetUniqueAsset<string>("missing"));
    }
}
