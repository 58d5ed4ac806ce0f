/*
 * Fixes the strings under which progress, counters, task claims, popup flags and dates are saved,
 * so that readers and writers of an entry agree on one spelling. The members are compile-time
 * constants with no state or call order; code in another assembly keeps the old value until it is
 * rebuilt. Renaming a constant leaves saves intact, but changing its string makes existing entries
 * unreachable under the new name. The strings are all distinct, and a new one must stay so, or two
 * features would overwrite each other. SMZ_IDCard goes to the protected store instead, and
 * STARMOVE_TIME is a number, not a key.
 */
namespace Tavimo;

// Names of the key-value store's keys, spelt as the stored files have them.
public sealed partial class DataBaseLoad
{
    // Player record and save keys.
    public const string MAP_DATA = "MAPDATA";
    public const string PLAYER_DATA = "PLAYERDATA";
    public const string CHARACTER_DATA = "CHARACTERDATA";
    /// <summary>
    /// The stored name is just "one", so a search of a save file for anything like the constant's
    /// name finds nothing.
    /// </summary>
    public const string KEY_FRISTTIME = "one";
    public const string FURNITURE_DATA = "FURNITUREDATA";
    public const string SCENECONFIGURATION_DATA = "SCENECONFIGURATIONDATA";
    public const string TASKANALYSIS_DATA = "TASKANALYSISDATA";
    public const string XUBUDATA = "XUBUDATA";
    public const string KEY_MAPPOS = "mappos";
    public const string PLAYERID_DATA = "PLAYERIDDATA";
    public const string PLAYERCOUNT_DATA = "PLAYERCOUNTDATA";
    public const string PLAYERPASSWORD_DATA = "PLAYERPASSWORDDATA";
    public const string GOLD_DATA = "GOLDDATA";
    public const string ENERGY_DATA = "ENERGYDATA";
    public const string ENERGYLIMIT_DATA = "ENERGYLIMITDATA";
    public const string ALLSTAR_DATA = "ALLSTARDATA";
    public const string SURPLUSSTAR_DATA = "SURPLUSSTARDATA";
    public const string TASKIN_DATA = "TASKINDATA";
    public const string TASKDONE_DATA = "TASKDONEDATA";
    public const string ACHIEVEMENT_DATA = "ACHIEVEMENTDATA";
    /// <summary>
    /// This value and the next two end without the DATA suffix their constants carry, so a key
    /// can't be built from the constant's name.
    /// </summary>
    public const string SCENEGUIDE_DATA = "SCENEGUIDE";
    public const string GUIDEMAP_DATA = "GUIDEMAP";
    public const string PropGUIDE_DATA = "PROPGUIDE";
    public const string SKIN_DATA = "SKINDATA";
    public const string MAPPASS_DATA = "MAPPASSDATA";
    public const string ENERGYRECOVERYTIME_DATA = "ENERGYRECOVERYTIMEDATA";
    public const string MAGICCOUNT_DATA = "MAGICCOUNTDATA";
    public const string SIXCOUNT_DATA = "SIXCOUNTDATA";
    /// <summary>
    /// The value drops COUNT, unlike its neighbours. It is a separate entry from
    /// LIGHTBOOMCOUNT_DATA, whose string differs by more than the missing AND.
    /// </summary>
    public const string LIGHTANDBOOMCOUNT_DATA = "LIGHTANDBOOMDATA";
    public const string SINGLEBOOMCOUNT_DATA = "SINGLEBOOMCOUNTDATA";
    public const string LIGHTBOOMCOUNT_DATA = "LIGHTBOOMCOUNTDATA";
    public const string DECENTRALIZEDBOOMCOUNT_DATA = "DECENTRALIZEDBOOMCOUNTDATA";
    public const string SHUFFLECOUNT_DATA = "SHUFFLECOUNTDATA";
    public const string REGION_DATA = "REGIONDATA";
    public const string REGIONTASKCOUNT_DATA = "REGIONTASKCOUNTDATA";
    public const string MISSIONCOMPLETECOUNT_DATA = "MISSIONCOMPLETECOUNTDATA";
    public const string UNLOCKLEVEL_DATA = "UNLOCKLEVELDATA";
    public const string COMPLETETASKID_DATA = "COMPLETETASKIDDATA";
    public const string NEWTASK_DATA = "NEWTASKDATA";
    public const string IS_COMPLETEENDDB_DATA = "ISCOMPLETEENDDBDATA";
    public const string IS_COMPLETENEWDB_DATA = "ISCOMPLETENEWDBDATA";
    public const string DAILY_TASKS_DATA = "DAILYTASKSDATA";
    public const string FAILCOUNT_DATA = "FAILCOUNTDATA";
    public const string FAILLEVEL_DATA = "FAILLEVELDATA";
    public const string Is_RoomFinish = "ISROOMFINISH";
    /// <summary>
    /// The words are in another order than in the constant: the entry is FINISHROOMID, not
    /// ROOMFINISHID.
    /// </summary>
    public const string RoomFinishId = "FINISHROOMID";

    // Daily and weekly task keys.
    public const string daily_point_day = "daily_point_day";
    public const string daily_point_week = "daily_point_week";
    /// <summary>
    /// Numbering starts at 1, so code that loops from zero must add one: index 0 is "dailyTask_1"
    /// and index 5 is "dailyTask_6".
    /// </summary>
    public const string dailyTask_1 = "dailyTask_1";
    public const string dailyTask_2 = "dailyTask_2";
    public const string dailyTask_3 = "dailyTask_3";
    public const string dailyTask_4 = "dailyTask_4";
    public const string dailyTask_5 = "dailyTask_5";
    public const string dailyTask_6 = "dailyTask_6";
    /// <summary>
    /// Each _Get key extends the plain key of the same number, so "dailyTask_1" is also a prefix of
    /// "dailyTask_1_Get". Match whole keys, since a prefix search would catch both entries.
    /// </summary>
    public const string dailyTask_1_Get = "dailyTask_1_Get";
    public const string dailyTask_2_Get = "dailyTask_2_Get";
    public const string dailyTask_3_Get = "dailyTask_3_Get";
    public const string dailyTask_4_Get = "dailyTask_4_Get";
    public const string dailyTask_5_Get = "dailyTask_5_Get";
    public const string dailyTask_6_Get = "dailyTask_6_Get";
    public const string riChangTask_1_Get = "riChangTask_1_Get";
    public const string riChangTask_2_Get = "riChangTask_2_Get";
    public const string riChangTask_3_Get = "riChangTask_3_Get";
    public const string zhouChangTask_1_Get = "zhouChangTask_1_Get";
    public const string zhouChangTask_2_Get = "zhouChangTask_2_Get";
    public const string zhouChangTask_3_Get = "zhouChangTask_3_Get";

    /// <summary>
    /// A float used directly as a value; it is never looked up in the store.
    /// </summary>
    public const float STARMOVE_TIME = 1.0f;

    // Popup flags: absent or 1 while the popup is due, 2 once shown.
    public const string PAOPAOTANCHU = "paopaotanchu";
    public const string CATETANCHU = "catetanchu";
    public const string JIUBATANCHU = "jiubatanchu";
    /// <summary>
    /// The trailing 00 is part of the key; without it the flag reads as absent, which counts as the
    /// popup still being due.
    /// </summary>
    public const string PINTUTANCHU = "pintutanchu00";
    public const string CHOUJIANGTANCHU = "choujiangtanchu";
    public const string GUANGGAOTANCHU = "guanggaotanchu";
    /// <summary>
    /// Separate from GUANGGAOTANCHU, so marking one of the two as shown leaves the other due.
    /// </summary>
    public const string GUANGGAOTANCHU2 = "guanggaotanchu2";
    public const string RETURNTANCHU = "returntanchu";
    /// <summary>
    /// The value has "tab" where the constant has TAN. Saved flags sit under this exact spelling,
    /// and altering it would make a popup already shown count as due again.
    /// </summary>
    public const string LEIJITANCHU = "leijitabchu";
    public const string FOURTEENSIGNIN = "fourteensign";
    public const string TOURDOG = "tourdog";
    public const string QUESTION = "question";
    public const string QQ = "qq";
    public const string ISPLAYED = "isplay";
    public const string FENXIANG = "fenxiang";

    /// <summary>Levels started since the last win.</summary>
    public const string MAPFALLTIME = "mapfalltime";

    // Red-dot keys: the date the player last opened the feature.
    public const string FOURTEENSIGNHONGDIANTIME = "fourteensignhongdiantime";
    public const string TOURDOGHONGDIANTIME = "tourdoghongdiantime";
    public const string PAOPAOHONGDIANTIME = "paopaohongdiantime";
    public const string JIUBAHONGDIANTIME = "jiubahongdiantime";
    public const string WENJUANHONGDIANTIME = "wenjuanhongdiantime";
    public const string QQHONGDIANTIME = "qqhongdiantime";
    public const string WEIXINHONGDIANTIME = "weixinhongdiantime";
    public const string MEISHIHONGDIANTIME = "meishihongdiantime";
    public const string PINTUHONGDIANTIME = "pintuhongdiantime";
    public const string JIFENHONGDIANTIME = "jifenhongdiantime";
    public const string LEIJIHONGDIANTIME = "leijihongdiantime";
    public const string RETURNHONGDIANTIME = "returnhongdiantime";
    /// <summary>Time of day the ad reward of placement B or C was last granted.</summary>
    public const string GUANGGAOBTIME = "guanggaobtime";
    public const string GUANGGAOCTIME = "guanggaoctime";
    public const string GUANGGAOFXUBUTIME = "guanggaofxubutime";

    /// <summary>The refresh key: a build that renames it wipes every older store once.</summary>
    public const string zhengbaoshuaxinshuju = "zhengbaoshuaxinshuju20";

    // Real-name registration.
    public const string SMZ_Name = "SMZNAME";
    /// <summary>
    /// Names an entry in the protected store, reached through SmzIdCard, which turns a missing
    /// entry into "". CheckSMZ takes that empty result as not registered and then asks for the
    /// dialog, provided the channel's is_showsmz is 1. Using this key with the key-value store
    /// would put personal data there and leave CheckSMZ unaware of it.
    /// </summary>
    public const string SMZ_IDCard = "SMZIDCARD";
}
