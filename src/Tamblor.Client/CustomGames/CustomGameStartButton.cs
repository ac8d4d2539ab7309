/*
 * Drives one button with three looks: start or ready, cancel, and disabled. UpdateState takes the
 * host and ready flags from outside and picks the look, while a press sends the request and
 * changes the look at once, without waiting for the lobby. A later UpdateState overwrites that
 * local guess.
 */
namespace Tamblor.Client.CustomGames;

/// <summary>Starts the match for the host, and for everyone else says whether they are ready.</summary>
public sealed class CustomGameStartButton : AnimatedSmartButton
{
    public required Image buttonImage;
    public required SmartText buttonText;

    private bool isHost;
    private bool isReady;

    public void UpdateState(bool host, bool ready)
    {
        (isHost, isReady) = (host, ready);
        // A host gets the start look whatever the ready flag says; only a guest who is ready gets
        // cancel.
        if (host || !ready)
        {
            SetReadyState();
        }
        else
        {
            SetCancelState();
        }
    }

    public void SetReadyState()
    {
        (fire, animate) = (true, true);
        ShowLabel();
        buttonImage.Sprite = SpriteLibrary.Get(isHost ? "button-slanted-yellow" : "button-slanted-green");
    }

    public void SetCancelState()
    {
        (fire, animate) = (true, true);
        buttonText.LocalizedText = "cancel".ToLsTag();
        buttonImage.Sprite = SpriteLibrary.Get("button-slanted-red");
    }

    public void SetDisableState()
    {
        (fire, animate) = (false, false);
        ShowLabel();
        buttonImage.Sprite = SpriteLibrary.Get("button-slanted-grey");
    }

    public void ForceStartGame()
    {
        LobbyConnection.Send(PacketFactory.CustomGame.Start());
        // Clears fire, so a second press stops in OnPressed until UpdateState enables the button
        // again.
        SetDisableState();
    }

    public void ToggleReady()
    {
        LobbyConnection.Send(PacketFactory.CustomGame.ToggleReady(!isReady));
        // isReady still holds the old value here: from false, the packet carries true, the cancel
        // look appears, and the field turns true last.
        if (isReady)
        {
            SetReadyState();
        }
        else
        {
            SetCancelState();
        }

        isReady = !isReady;
    }

    /// <summary>The button acts as the finger goes down, once the press has shown.</summary>
    protected override void OnPressed()
    {
        base.OnPressed();
        if (!fire)
        {
            return;
        }

        if (isHost)
        {
            ForceStartGame();
        }
        else
        {
            ToggleReady();
        }
    }

    private void ShowLabel() => buttonText.LocalizedText = (isHost ? "menu-start" : "ready").ToLsTag();
}
