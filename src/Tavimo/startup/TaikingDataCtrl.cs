using Tavimo.Engine;

namespace Tavimo;

/// <summary>The game's own analytics events. Until they are sent anywhere, each one is a log line.</summary>
public static partial class TaikingDataCtrl
{
    /// <summary>A no-move reshuffle on level <paramref name="num"/>.</summary>
    public static void RegroupInfo(int num) => Log.Info($"analytics RegroupInfo {num}");

    /// <summary>A tutorial step finished.</summary>
    public static void PlayerNewFinish(string text) => Log.Info($"analytics PlayerNewFinish {text}");

    /// <summary>The questionnaire was answered on <paramref name="date"/>.</summary>
    public static void PlayerQuestionSend(string date) => Log.Info($"analytics PlayerQuestionSend {date}");
}
