namespace Tamblor.Client.Rewards;

/// <summary>What a row of the pass ladder shows: its tier, both tracks' rewards and how far the player is.</summary>
/// <param name="canClaim">The tier is reached.</param>
/// <param name="tier">The tier's place on the ladder, from 0.</param>
/// <param name="season">The id of the pass shown.</param>
/// <param name="freeAnimalOnRenders">Who wears a look of the free track; none for the first character.</param>
public readonly record struct ZephorPassElementData(
    bool canClaim,
    bool hasClaimedPaid,
    bool hasClaimedFree,
    bool hasZephorPass,
    bool firstClaimableFree,
    bool firstClaimablePaid,
    bool isCurrentSeason,
    byte tier,
    byte season,
    ZephorPassTier tierData,
    Animal freeAnimalOnRenders,
    Animal paidAnimalOnRenders,
    IUserSessionData userSession);
