namespace Tamblor.Client.Foundation;

/// <summary>The sounds of a match's intro, for its animation to call at its key frames.</summary>
public static class GameIntroSfx
{
    public static void PlayClashSfx() => Audio.Play("match-intro-clash");

    public static void PlayWhooshSfx() => Audio.Play("match-intro-whoosh");

    public static void PlayWhistleSfx() => Audio.Play("match-intro-whistle");

    public static void PlayLogoSfxBattleRoyale() => Audio.Play("match-intro-br");

    public static void PlayWooshBattleRoyale() => Audio.Play("match-intro-br-whoosh");

    /// <summary>The fanfare of the mode that the intro shows, once the match has told it which.</summary>
    public static void PlayGameModeIntro(GameModeData? mode) =>
        Audio.Play(mode?.introSound ?? throw new InvalidOperationException("YOU ARE TRYING TO PLAY AUDIO THATS NOT SET YET"));
}
