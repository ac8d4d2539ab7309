namespace Tamblor.Client.Foundation;

/// <summary>The sounds of a match's intro, for its animation to call at its key frames.</summary>
public sealed class GameIntroSfx : Behaviour
{
    /// <summary>The intro of the teams, which learns the match's mode; none on the screens that play no fanfare.</summary>
    public Match.TeamIntro? teamIntro;

    public void PlayClashSfx() => Audio.Play("match-intro-clash");

    public void PlayWhooshSfx() => Audio.Play("match-intro-whoosh");

    public void PlayWhistleSfx() => Audio.Play("match-intro-whistle");

    public void PlayLogoSfxBattleRoyale() => Audio.Play("match-intro-br");

    public void PlayWooshBattleRoyale() => Audio.Play("match-intro-br-whoosh");

    /// <summary>The fanfare of the mode that the intro shows, once the match has told it which.</summary>
    public void PlayGameModeIntro() =>
        Audio.Play(teamIntro?.gameInfo?.introSound ?? throw new InvalidOperationException("YOU ARE TRYING TO PLAY AUDIO THATS NOT SET YET"));
}
