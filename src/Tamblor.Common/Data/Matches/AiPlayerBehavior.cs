namespace Tamblor.Common.Matches;

/// <summary>One thing that a computer-controlled player may do, and how much it wants to.</summary>
public sealed class AiPlayerBehavior
{
    public string action = "";
    public float accuracy;
    public float baseReward;
    public float cooldown;
    public float persistentTime;
    public float evaluationCooldown;
    public Dictionary<string, float> customParameters = [];
    public AiRewardModifier[] rewardModifiers = [];
}

/// <summary>Makes a behaviour more or less attractive while a condition holds.</summary>
public sealed class AiRewardModifier
{
    public string condition = "";
    public Dictionary<string, string> parameters = [];
    public float rewardChange;
}
