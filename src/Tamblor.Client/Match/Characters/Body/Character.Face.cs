namespace Tamblor.Client.Match;

public enum CharacterFaceState
{
    None,
    Idle,
    Stunned,
    Dead,
    Ability,
}

/// <summary>What an animation wants an otherwise idle face to show.</summary>
public enum FaceMood
{
    Calm,
    Happy,
    Sad,
    Fierce,
    Asleep,
}

// The face: game code sets its state, and the animations colour the idle one with a mood.
public sealed partial class Character
{
    private CharacterFaceState faceState;
    private Routine? faceRoutine;
    private int faceFrame;

    /// <summary>When the idle face shows its next frame, in scaled seconds.</summary>
    private float nextFaceAt;

    /// <summary>What was left of the idle face's frame as the character began to rest; null for a frame of its own length.</summary>
    private float? faceLeft;

    public FaceMood Mood
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                ShowFace();
            }
        }
    }

    /// <summary>A state that is set before the animal has loaded shows once it has.</summary>
    public void SetFaceState(CharacterFaceState characterFaceState)
    {
        faceState = characterFaceState;
        if (_animalData is null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        faceRoutine?.Stop();
        (faceFrame, faceLeft) = (0, null);
        ShowFace();
        AnimateIdleFace();
    }

    /// <summary>Starts the idle face's frames, unless the character rests, from the time that was left of the one it shows.</summary>
    private void AnimateIdleFace()
    {
        if (faceState == CharacterFaceState.Idle && !Resting && _animalData is { } data && SceneObject.ActiveInHierarchy)
        {
            faceRoutine = StartRoutine(AnimateFace(data.faceAnimation.faceFrames, faceLeft));
            faceLeft = null;
        }
    }

    /// <summary>Holds the idle face where it is, keeping what is left of its frame.</summary>
    private void HoldFace()
    {
        if (faceRoutine is { IsRunning: true } running)
        {
            running.Stop();
            faceLeft = Math.Max(0, nextFaceAt - Time.Now);
        }
    }

    private IEnumerator<Wait> AnimateFace(CharacterFaceAnimation.Frame[] frames, float? left)
    {
        for (var wait = left; ; wait = null)
        {
            var seconds = wait ?? GameRandom.Range(frames[faceFrame].minTime, frames[faceFrame].maxTime);
            nextFaceAt = Time.Now + seconds;
            yield return Wait.Seconds(seconds);
            faceFrame = (faceFrame + 1) % frames.Length;
            ShowFace();
        }
    }

    private void ShowFace()
    {
        if (_animalData is not { } data)
        {
            return;
        }

        var frames = data.faceAnimation.faceFrames;
        var face = faceState switch
        {
            CharacterFaceState.Idle => data.moodFaces.GetValueOrDefault(Mood) ?? frames[faceFrame % frames.Length].texture,
            CharacterFaceState.Stunned => data.stunnedFace,
            CharacterFaceState.Ability => data.abilityFace,
            CharacterFaceState.None or CharacterFaceState.Dead => data.deadFace,
            _ => null,
        };
        if (face is not null)
        {
            faceRenderer.Mesh = face.For(IsCloseUp);
        }
    }
}
