using Tamblor.Client.Match;

namespace Tamblor.Client.Tests;

public sealed class GameLogicTests : HeadlessMatchTest
{
    [Fact]
    public void A_mode_without_a_logic_is_a_plain_error_naming_it_with_no_blank()
    {
        var error = Assert.Throws<Exception>(() => GameLogic.Init(new GameInfo { gameMode = (GameMode)200 }, new GameVars(), null!, null!));

        Assert.Equal("Game mode doesn't exist200", error.Message);
    }
}
