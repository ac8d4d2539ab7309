/*
 * Set chooses the sprite from the state alone. Any state without an arm of its own shows as
 * offline, so a new state needs an arm here to be told apart.
 */
namespace Tamblor.Client.UI;

/// <summary>The dot that says what a friend is doing.</summary>
public sealed class UserStateSpriteSwitcher : Behaviour
{
    public required Image image;
    public required Sprite offline;
    public required Sprite idle;
    public required Sprite readyChecking;
    public required Sprite matchmaking;
    public required Sprite inGame;

    public void Set(UserState state) => image.Sprite = state switch
    {
        UserState.Idle => idle,
        UserState.ReadyChecking => readyChecking,
        UserState.Matchmaking => matchmaking,
        UserState.InGame => inGame,
        _ => offline,
    };
}
