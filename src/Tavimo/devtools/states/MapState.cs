/*
 * Dumps chosen members of the map controller by reflection, together with a few live UI facts. The
 * name lists are joined and each name is looked up on CameraMovement; its value becomes JSON under
 * the same name. DailyPanelsState and StoryRun then add their own keys to the same section.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map's section of `--state`: whether its controller is switched on and has had its first run, and the
/// controller's unlock levels, cross-scene flags, instance defaults and shared flags by field name.
/// </summary>
public static class MapState
{
    /// <summary>
    /// Names here and in the lists below must match the member's spelling and case exactly. An
    /// unknown name raises no error; its value is simply read as null, so a renamed member has to
    /// be renamed here too.
    /// </summary>
    public static readonly string[] UnlockLevels =
    [
        "activitylevel", "returnlevel", "guanggaoalevel", "guanggaoblevel", "hongBaolevel", "LiChengBeilevel", "jialonglevel", "ggreplaylevel",
        "murrolevel", "tanguanggaolevel", "choujianglevel", "jiubalevel", "sociallevel", "wenjuanlevel", "paopaolevel", "laxinlevel", "pintulevel",
        "qqlevel", "signlevel",
    ];

    /// <summary>
    /// The grouping is for the reader only; whether a field is static is found out at lookup.
    /// </summary>
    public static readonly string[] ClassWide =
    [
        "Is_bar", "is_pintu", "is_jiuba", "is_playtomapGG", "finishcundang", "StarPointMoveIndex", "is_paopao", "ContentPos", "scrollState",
        "PintuToMap", "PintuCanReward", "PintuGuide", "PintuGuideIndex", "zhuTiWuIndex", "GGLiJiRoomId", "bottomIconState", "actbtn",
        "ClickAkeytoagree", "ClickAkeytoadd", "sex", "part", "clothesStoreGuideID", "clothesStoreGuidenanID", "Is_HaveUpdate",
    ];

    public static readonly string[] InstanceDefaults =
    [
        "Which_UI", "buyproptype", "curMissionId", "ChangeFurnitureId", "SkinId", "EffectLevel", "daoJuCount", "today", "paopaotanchu",
        "authcodetime", "NoLCBGold", "isHuoDongIconHide", "isLiBaoIconHide", "TaskTeXiaoEnd", "HouzhiDuihuaEnd", "standard_width",
        "standard_height", "propstr", "LCBGlodNum", "RuleName", "zi", "toumingzi", "geted",
    ];

    public static readonly string[] SharedFlags =
    [
        "Is_Task", "Is_HasFinishTalk", "is_Finishmission", "TanChuangCunZai", "UIClickTime", "levelTishiTime", "isRefillShow", "issend",
        "tanchureturn", "tanchujiuba", "tanchupintu", "tanchumeishi", "choujiangT", "returnT", "jiubaT", "pintuT", "ADST", "meishiT",
        "sendjiubarewardload", "sendzhutuwurewardload", "iszhuangban", "isLingQuSkin", "dt",
    ];

    /// <summary>
    /// Without NonPublic, a private or internal member is not found and reads as null.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance;

    public static JsonNode? Section()
    {
        if (CameraMovement.mcamera is not { } map) return null;
        var fields = new JsonObject();
        // A name in two lists is read once, at its first place.
        foreach (var name in UnlockLevels.Concat(ClassWide).Concat(InstanceDefaults).Concat(SharedFlags).Distinct())
        {
            // Fields are tried before properties. A static field needs no target object, an
            // instance field needs the map.
            object? value = typeof(CameraMovement).GetField(name, Any) is { } f ? f.GetValue(f.IsStatic ? null : map)
                : typeof(CameraMovement).GetProperty(name, Any)?.GetValue(map);
            // Enums are written by member name and dates in the save format's text; other values
            // go to the general dump.
            fields[name] = value switch
            {
                Enum e => e.ToString(),
                DateTime t => SaveFormat.DateTimeText(t),
                _ => DumpJson.Node(value),
            };
        }
        // "zoom" is null without a live scroll rect, while "hud" falls back to false.
        var section = new JsonObject
        {
            ["on"] = map.Enabled, ["firstRun"] = map.FirstRunDone, ["fields"] = fields,
            ["zoom"] = map._gestureScrollRect.AliveOrNull()?.gestureScrollRectState.ToString(),
            ["hud"] = map.Top.AliveOrNull()?.ActiveInHierarchy ?? false,
        };
        // Runs last and writes into the top level of the section, beside "fields", so new keys
        // here must not clash with those helpers' keys.
        DailyPanelsState.AddTo(section, map);
        StoryRun.AddTo(section);
        return section;
    }
}
