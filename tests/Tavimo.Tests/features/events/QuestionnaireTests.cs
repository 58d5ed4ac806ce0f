/*
 * Checks the questionnaire from its text file to the answers collected on the map. ReadQuestions
 * parses the file into the hub's _Questioninfo, QuestionUIOpen shows the panel after a delay, and
 * each page's next button stores an answer and moves map.QuesNum on. ChoiceText turns the stored
 * choices into the text to be sent. The server's flag, tested last, decides whether the activity
 * centre offers the tab at all. Hub and loader fields are static, so tests run in the "game"
 * collection and end with Reset.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.features.events;

/// <summary>The questionnaire: the file, the tab, a run page by page, the answer texts, a close before the panel shows, the server's flag.</summary>
[Collection("game")]
public class QuestionnaireTests
{
    /// <summary>
    /// One question per line, split by tabs: title, type, number of options, options. Type 1 allows
    /// one choice, type 2 several, and type 3 is free text and has neither number nor options. The
    /// carriage return at the end checks that Windows line ends do not spoil the last field.
    /// </summary>
    private const string File = "单选一\t1\t3\t甲\t乙\t丙\n单选二\t1\t3\t甲\t乙\t丙\n多选\t2\t4\t甲\t乙\t丙\t丁\n建议\t3\r";

    /// <summary>
    /// Besides the parsed questions, the end time and the answered flag go back to their defaults,
    /// since they decide on the tab in later tests.
    /// </summary>
    private static void Reset()
    {
        DataBaseLoad.Hub._Questioninfo = null;
        (DataLoader.Questionendtime, DataLoader.isquestion) = (default, 0);
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void The_shipped_file_has_two_single_one_multiple_and_a_last_free_text_question()
    {
        var questions = CameraMovement.ReadQuestions(System.IO.File.ReadAllText(RepoContent.File("Resources/Question/Question.txt")));
        // Asks for minimum numbers only, so questions can be added to the file; the free text must
        // remain last.
        Assert.True(questions.Count(q => q.type == 1) >= 2 && questions.Count(q => q.type == 2) >= 1);
        Assert.Equal(3, questions[^1].type);
        Assert.All(questions.Where(q => q.type != 3), q => Assert.True(q.xuanxiang!.Length >= 2 && q.xuanxiang.All(o => o.Length > 0)));
    }

    /// <summary>
    /// The second value limits how many slots are used. In "0|2|1,2|" the fourth slot belongs to
    /// the free text and is left out, giving "0_2_1,2"; with 0 choice questions even a present
    /// answer yields an empty text.
    /// </summary>
    [Theory]
    // answers per choice question, choice questions → the text sent
    [InlineData("2|0,3", 2, "2_0,3")]
    [InlineData("0|2|1,2|", 3, "0_2_1,2")]
    [InlineData("1", 0, "")]
    public void The_choices_are_joined_by_comma_within_and_underscore_between_questions(string answers, int choices, string text)
    {
        // An empty part becomes null, the state of a slot that holds no choice.
        var slots = answers.Split('|').Select(a => a.Length == 0 ? null! : a.Split(',')).ToArray();
        Assert.Equal(text, CameraMovement.ChoiceText(slots, choices));
    }

    [Fact]
    public void A_run_asks_page_by_page_ignores_a_next_without_a_choice_and_sends_the_answers()
    {
        using var world = ActivityCentreTests.World(30);
        var map = world.Map;
        DataBaseLoad.Hub._Questioninfo = new ActivityQuestionInfo { question = CameraMovement.ReadQuestions(File) };
        map.QuestionUIOpen();
        Assert.False(map.Question!.ActiveSelf);
        // The panel comes up with a delay: still hidden right after the call, shown after these 40
        // runs.
        world.Run(40);
        Assert.True(map.Question.ActiveSelf);
        // Evaluated at each use, so it follows QuesNum to the page now asked.
        Transform Page() => map.Question!.Transform.Find("Question")!.GetChild(map.QuesNum);
        void Choose(params int[] options)
        {
            foreach (int o in options) Page().Find("group")!.GetChild(o).GameObject.GetComponent<Toggle>()!.IsOn = true;
        }
        void Next() => Page().Find("nextpagebtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("单选一", Page().Find("Qu")!.GetChild(0).Find("Text")!.GameObject.GetComponent<Text>()!.Content);
        Next();
        Assert.Equal(0, map.QuesNum);
        // Two choices in a row on a single-choice page: the later replaces the earlier, so "2"
        // alone is stored. On the multiple page below, 1 and 3 are both kept.
        Choose(1);
        Choose(2);
        Next();
        Choose(0);
        Next();
        Choose(1, 3);
        Next();
        Assert.Equal((3, 1), (map.QuesNum, map.adtinum));
        Page().Find("content/Text")!.GameObject.GetComponent<InputField>()!.Text = "很好玩";
        Next();
        Assert.Equal(("2", "0", "1,3"), (string.Join(",", map.Answer[0]), string.Join(",", map.Answer[1]), string.Join(",", map.Answer[2])));
        // The free text is collected in its own list and not among the choice answers.
        Assert.Equal(["很好玩"], map.tiankongti);
        Assert.False(map.Question.ActiveSelf);
        Reset();
    }

    [Fact]
    public void A_close_before_the_panel_shows_keeps_it_hidden()
    {
        using var world = ActivityCentreTests.World(30);
        var map = world.Map;
        DataBaseLoad.Hub._Questioninfo = new ActivityQuestionInfo { question = CameraMovement.ReadQuestions(File) };
        map.QuestionUIOpen();
        // Ten runs fall within the delay, so the close meets an opening still pending. The 40 that
        // follow would be enough to show the panel if it had not been cancelled.
        world.Run(10);
        map.QuestionUIClose();
        world.Run(40);
        Assert.False(map.Question!.ActiveSelf);
        Reset();
    }

    [Theory]
    // "is_question" → the tab in the centre
    [InlineData(0L, true)]
    [InlineData(1L, false)]
    public void The_tab_is_offered_while_the_server_says_the_questionnaire_is_unanswered(long answered, bool tab)
    {
        using var world = ActivityCentreTests.World(30);
        var map = world.Map;
        Protocal.State.dt = MapWorld.Start;
        Protocal.OnActivityNewData(new Dictionary<string, object?>
        {
            ["Error"] = 0L,
            ["Data"] = new List<object?> { new Dictionary<string, object?> { ["questionendtime"] = "2026-05-10 00:00:00", ["signendtime"] = "2026-05-10 00:00:00",
                ["giftendtime"] = "2026-05-10 00:00:00", ["sign"] = 1L, ["lastsigntime"] = "", ["is_question"] = answered } },
        });
        Assert.Equal(tab ? 0 : 1, DataLoader.isquestion);
        map.HuoDongOpen(null, 0);
        // The tab is found by its name "3", and Find gives null when it was not built, which is
        // what the answered case expects.
        var caption = map.TitleContent!.Transform.Find("3");
        Assert.Equal(tab, caption != null);
        if (tab)
        {
            caption!.Find("Blue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // Choosing the tab is what must have filled the question list; nothing in this test
            // sets it beforehand.
            Assert.Equal(4, DataBaseLoad.Hub._Questioninfo!.question!.Length);
            map.huodongui!.Transform.GetChild(0).Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            world.Run(40);
            Assert.True(map.Question!.ActiveSelf);
            // Starting the questionnaire also leaves a mark in the preferences, with 0 as the
            // value read when none was stored.
            Assert.Equal(1, Prefs.GetInt("FIRSTQUESTION", 0));
        }
        Reset();
    }
}
