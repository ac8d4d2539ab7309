/*
 * Builds the lobby requests that spend, equip and claim: characters, cosmetics, the shop, mail,
 * the pass and trophies. Each method returns an unsent writer that begins with its protocol code,
 * put there by Growing or Fixed, and continues with the fields in the order of the With calls.
 * That order and each field's width are the message's layout, so two fields swapped here can still
 * compile but say something else to the lobby.
 */
using System.Globalization;

namespace Tamblor.Client.Lobby;

// The collection, the shop and rewards. The character named in a claim receives whatever experience it yields.
public static partial class PacketFactory
{
    public static class Animals
    {
        public static NetworkDataWriter Save(Animal animal) => Growing(LobbyProtocol.UserAnimalChange).With((byte)animal);

        public static NetworkDataWriter Upgrade(Animal animal) => Growing(LobbyProtocol.UpgradeAnimal).With((byte)animal);

        public static NetworkDataWriter Buy(Animal animal) => Growing(LobbyProtocol.PurchaseAnimal).With((byte)animal);

        /// <summary>
        /// Ten bytes in all: code 1, animal 1, ability 2, level 1, stars 1 and counter 4. The
        /// capacity doubles through 1, 2, 4, 8 and 16, so six zeros follow the counter.
        /// </summary>
        public static NetworkDataWriter GetAbilityConfiguration(Animal animal, AbilityType ability, byte level, byte stars, int counter) =>
            Growing(LobbyProtocol.GetAbilityConfiguration).With((byte)animal).With((ushort)ability).With(level).With(stars).With(counter);

        public static NetworkDataWriter EquipRune(Animal animal, RuneType slot, ushort runeId) =>
            Growing(LobbyProtocol.EquipRunes).With((byte)animal).With((byte)slot).With(runeId);
    }

    public static class Cosmetics
    {
        public static NetworkDataWriter Save(Loadout loadout) => Growing(LobbyProtocol.UserCosmeticsChange).With(loadout);

        public static NetworkDataWriter SaveEmojis(EmojiLoadout emojis) => Growing(LobbyProtocol.UserEmojiSave).With(emojis);

        public static NetworkDataWriter PurchasePart(ushort id, CosmeticType type) =>
            Growing(LobbyProtocol.PurchaseCosmeticPart).With(id).With((byte)type);
    }

    public static class Shop
    {
        public static NetworkDataWriter RequestCatalog() => Fixed(LobbyProtocol.ShopCatalog);

        public static NetworkDataWriter RequestPurchase(string productId) => Growing(LobbyProtocol.ShopPurchase).With(productId);
    }

    public static class AdOffers
    {
        public static NetworkDataWriter SendAdOfferPlacement(string placement) => Growing(LobbyProtocol.OfferAds).With(placement);
    }

    public static class Ads
    {
        public static NetworkDataWriter FetchSpinRewardData()
        {
            GameLog.Info("FETCHING SPIN REWARD DATA");
            return Fixed(LobbyProtocol.SpinRewardData);
        }

        public static NetworkDataWriter ClaimSpinReward()
        {
            GameLog.Info("CLAIMING SPIN REWARD");
            return Fixed(LobbyProtocol.ClaimSpinReward);
        }
    }

    public static class Mail
    {
        /// <summary>
        /// Starting at 2 spares one step of growth. The capacities are powers of two either way, so
        /// the size on the wire is the same as from 1.
        /// </summary>
        public static NetworkDataWriter Claim(string id, Animal animal) => Growing(LobbyProtocol.MailClaim, initialSize: 2).With(id).With((byte)animal);

        public static NetworkDataWriter Read(string id) => Growing(LobbyProtocol.MailRead, initialSize: 2).With(id);
    }

    public static class Progression
    {
        public static NetworkDataWriter ClaimZephorPass(byte season, byte tier, bool isPaid, Animal animal) =>
            Growing(LobbyProtocol.ZephorPassClaim).With(season).With(tier).With(isPaid).With((byte)animal);

        public static NetworkDataWriter ZephorPassUpgrade() => Fixed(LobbyProtocol.ZephorPassUpgrade);

        public static NetworkDataWriter ZephorPassBuy(bool isBundle) => Growing(LobbyProtocol.ZephorPassBuy).With(isBundle);

        /// <summary>
        /// With Animal.None the field is left out rather than sent as a byte, so the request is the
        /// code alone, one byte long; with a named animal it is two.
        /// </summary>
        public static NetworkDataWriter ClaimSeasonalDaily(Animal animal)
        {
            var request = Growing(LobbyProtocol.ClaimSeasonalDaily);
            return animal == Animal.None ? request : request.With((byte)animal);
        }

        public static NetworkDataWriter RequestRefresh() => Fixed(LobbyProtocol.DailyTracking);

        public static NetworkDataWriter ClaimFreeChest() => Fixed(LobbyProtocol.ClaimFreeChest);
    }

    public static class TrophyRoad
    {
        public static NetworkDataWriter Claim(ushort atTrophyCount, Animal animal)
        {
            GameLog.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>Claiming Trophy Road at Threshold {0}</color>", atTrophyCount));
            // Code 1, threshold 2 and animal 1 make four bytes, which a doubled capacity holds
            // exactly, so this request has no padding.
            return Growing(LobbyProtocol.ClaimTrophyRoad).With(atTrophyCount).With((byte)animal);
        }
    }
}
