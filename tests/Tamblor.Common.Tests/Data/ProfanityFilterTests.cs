/*
 * Tests the two word lists of ProfanityFilter, the first matched anywhere in a phrase and the
 * second just where the word stands alone. Both ignore nothing but what the cases show: a match is
 * replaced by four stars, whatever its length.
 */
using Tamblor.Common.Data;

namespace Tamblor.Common.Tests;

public sealed class ProfanityFilterTests
{
    [Theory]
    [InlineData("Badge", "****ge")]
    [InlineData("so BAD!", "so ****!")]
    [InlineData("a b.c d", "a **** d")]
    [InlineData("abcd", "****cd")]
    [InlineData("nothing here", "nothing here")]
    public void Free_words_match_anywhere_in_list_order(string phrase, string filtered) =>
        Assert.Equal(filtered, new ProfanityFilter(["bad", "ab", "abc", "b.c"], []).Filter(phrase));

    [Theory]
    [InlineData("so bad!", "so ****!")]
    [InlineData("badge", "badge")]
    [InlineData("bad_boy", "bad_boy")]
    [InlineData("très bad", "très ****")]
    public void Fixed_words_match_only_where_they_stand_alone(string phrase, string filtered) =>
        Assert.Equal(filtered, new ProfanityFilter([], ["bad"]).Filter(phrase));

    [Fact]
    public void Empty_lists_and_empty_words_match_nothing_and_a_blank_word_is_matched_as_it_stands()
    {
        Assert.Equal("anything at all", new ProfanityFilter([""], [""]).Filter("anything at all"));
        // Each space is a match for the blank word, while the empty word beside it is passed over.
        Assert.Equal("anything****at****all", new ProfanityFilter(["", " "], []).Filter("anything at all"));
    }
}
