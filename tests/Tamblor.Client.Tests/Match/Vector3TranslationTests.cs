/*
 * Checks the two kinds of equality that Vector3Translation offers against a Vector3, and its
 * conversions both ways.
 */
using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class Vector3TranslationTests
{
    [Theory]
    [InlineData(3f, true, true)]
    [InlineData(3.000001f, true, false)]
    [InlineData(3.0001f, false, false)]
    public void A_translation_matches_the_screen_within_a_hundred_thousandth_and_the_rules_exactly(float z, bool onScreen, bool exact)
    {
        var v = new Vector3Translation(1, 2, 3);
        var other = new Vector3(1, 2, z);

        // 3.000001 is about 0.000001 away, so == accepts it and Equals does not; 3.0001 is 0.0001
        // away and fails both.
        Assert.Equal((onScreen, exact), (v == other, v.Equals(other)));
        Assert.Equal(v, V3Translation.ToMutual((Vector3)v));
        Assert.Equal(new Vector3(4), (Vector3)new Vector3Translation(4));
    }
}
