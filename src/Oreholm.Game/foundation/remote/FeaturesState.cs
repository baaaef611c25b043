/*
 * Stores which remotely switched features are on, and which the player has met before. At a start
 * FeaturesController works out each state from the remote values and the Seen flags, then assigns
 * the On properties. Their setters latch the flag first and hand the state to Switch, which stores
 * and reports it.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game.RemoteController;

/// <summary>Which of the remotely switched features this player has, and has ever had.</summary>
public sealed class FeaturesState() : StoredRecord<FeaturesState>("FeaturesState")
{
    // The stored record, in its stored order.
    [JsonInclude] bool skinsOn, skinsSeen, furnaceOfferOn, furnaceOfferSeen, brewingOfferOn, brewingOfferSeen;
    [JsonInclude] bool premiumIslandsSeen, premiumIslandsOn;
    [JsonInclude] int trePrice, gcPrice;
    [JsonInclude] bool clctblOrderOffSeen, clctblOrderOn;

    public static FeaturesState Instance => Loaded;

    // Not stored: every start sets them anew.
    public bool CraftsmanChestOn { get; set; }
    public int CraftsmanChestLvlStart { get; set; }
    public bool AlchemyChestOn { get; set; }
    public int AlchemyChestLvlStart { get; set; }

    public bool SkinsSeen { get => skinsSeen; set => Change(ref skinsSeen, value); }
    public bool FurnaceOfferSeen { get => furnaceOfferSeen; set => Change(ref furnaceOfferSeen, value); }
    public bool BrewingOfferSeen { get => brewingOfferSeen; set => Change(ref brewingOfferSeen, value); }
    public bool PremiumIslandsSeen { get => premiumIslandsSeen; set => Change(ref premiumIslandsSeen, value); }
    public bool CltblOrderOffSeen { get => clctblOrderOffSeen; set => Change(ref clctblOrderOffSeen, value); }
    public int TREPrice { get => trePrice; set => Change(ref trePrice, value); }
    public int GCPrice { get => gcPrice; set => Change(ref gcPrice, value); }

    /// <summary>
    /// Setting false leaves skinsSeen as it was. Once skins have been on, a remote skins_on of
    /// false still gives true in CheckState, unless skins_force_off is true.
    /// </summary>
    public bool SkinsOn
    {
        get => skinsOn;
        set
        {
            skinsSeen |= value;
            Log.Info($"Skins Feature: skinsOn={value}");
            Switch(ref skinsOn, value, "skinsOn", "Skins_Activation");
        }
    }

    public bool FurnaceOfferOn
    {
        get => furnaceOfferOn;
        set
        {
            furnaceOfferSeen |= value;
            Switch(ref furnaceOfferOn, value, "imprFurnaceOn", "Impr_Furnace_Activation");
        }
    }

    public bool BrewingOfferOn
    {
        get => brewingOfferOn;
        set
        {
            brewingOfferSeen |= value;
            Switch(ref brewingOfferOn, value, "imprBrewingOn", "Impr_Brewing_Activation");
        }
    }

    /// <summary>
    /// Until it is set, this gives the state stored earlier. FeaturesController needs that to
    /// notice a change from on to off and give the building blocks back, so it must read before it
    /// assigns.
    /// </summary>
    public bool PremiumIslandsOn
    {
        get => premiumIslandsOn;
        set
        {
            premiumIslandsSeen |= value;
            Log.Info($"Premium Islands feature: premiumIslandsOn={value}");
            Switch(ref premiumIslandsOn, value, "premiumIslandsOn", "Premium_Structures");
        }
    }

    /// <summary>
    /// Latched the other way round: false raises clctblOrderOffSeen, and CheckInvertedState then
    /// keeps the feature off unless it is forced on.
    /// </summary>
    public bool CltblOrderOn
    {
        get => clctblOrderOn;
        set
        {
            clctblOrderOffSeen |= !value;
            Log.Info($"Collectible Order Feature: clctblOrderOn={value}");
            Switch(ref clctblOrderOn, value, "clctblVillageOrderOn", "CltblVillageOrder_Activation");
        }
    }

    /// <summary>
    /// Both events go out on every assignment, even one that leaves the state as it was.
    /// </summary>
    void Switch(ref bool field, bool on, string trackerEvent, string remoteEvent)
    {
        Change(ref field, on);
        var state = on ? "On" : "Off";
        AnalyticsInitializer.SendEvent(trackerEvent, ("state", state));
        RemoteServicesInitializer.LogEvent(remoteEvent, ("State", state));
    }
}
