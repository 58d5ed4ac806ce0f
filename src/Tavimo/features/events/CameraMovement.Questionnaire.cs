using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The questionnaire: its tab in the activity centre, then one page per question of the built-in file (single
// choice, multiple choice, free text), the answers sent at the end; the server's reward comes through the popup.
public sealed partial class CameraMovement
{
    /// <summary>The questionnaire panel, with its page area "Question" and its close "Close/Button".</summary>
    public GameObject? Question;

    /// <summary>The page templates by question type, the question block and one option.</summary>
    public GameObject? SingleSelectionPre, MultiSelectPre, FillSelectPre, QuPre, SelectionPre;

    /// <summary>The run: its questions, the choices per question, the current question, the free-text questions met and their answers.</summary>
    public Question[] ques = [];
    public string[][] Answer = [];
    public int QuesNum, adtinum;

    public const string QuestionFile = "Question/Question", QuestionTabName = "问卷调查";
    public const float QuestionOpenAfter = 0.5f;

    /// <summary>Openings of the panel; a delayed show from an earlier one does nothing.</summary>
    private int _questionRuns;

    /// <summary>The questionnaire's tab "3" in the centre's strip, with its red dot.</summary>
    public void InsQuesBtn()
    {
        if (!huodongbtnprefab.IsAlive() || !TitleContent.IsAlive()) return;
        var tab = NewTab(QuestionTabName);
        tab.Name = "3";
        CheckHongDian(tab, DataBaseLoad.WENJUANHONGDIANTIME);
        BindTab(tab, QuestionTab);
    }

    /// <summary>The tab's page: the questions read afresh and the start button, which needs level 30.</summary>
    private void QuestionTab()
    {
        DataBaseLoad.Hub._Questioninfo = new ActivityQuestionInfo { question = ReadQuestions(Resources.Load<TextAsset>(QuestionFile)?.Text) };
        Rebind(StartTab("huodonguiprefab04", Vector3.Zero)?.Transform.Find("Button")?.GameObject, () =>
        {
            ClickSound();
            if ((DataLoader.player?.Unlocklevel ?? 0) > wenjuanlevel) QuestionUIOpen();
            else ShowTishi(GateNotice(wenjuanlevel), 1);
        });
    }

    /// <summary>The questions of the file: a row per question, fields at tabs (text, type, option count, options); a row that cannot be read is left out, logged.</summary>
    public static Question[] ReadQuestions(string? text)
    {
        if (text == null)
        {
            Log.Error($"questionnaire: the built-in text \"{QuestionFile}\" is missing; no question");
            return [];
        }
        var list = new List<Question>();
        foreach (var row in text.Split('\n'))
        {
            var f = row.Split('\t');
            if (f.Length < 2 || !SaveFormat.TryParseInt(f[1].TrimEnd('\r'), out int type))
            {
                if (row.Trim().Length > 0) Log.Error("questionnaire: a row without a type is left out");
                continue;
            }
            var q = new Question { type = type, wenti = f[0] };
            if (type is 1 or 2)
            {
                int n = f.Length > 2 && SaveFormat.TryParseInt(f[2].TrimEnd('\r'), out int count) ? count : 0;
                q.xuanxiang = [.. f.Skip(3).Take(n).Select(o => o.TrimEnd('\r'))];
            }
            list.Add(q);
        }
        return [.. list];
    }

    /// <summary>A run from the first question: the first opening noted once, the centre closed, the panel shown half a second later.</summary>
    public void QuestionUIOpen()
    {
        if (Prefs.GetInt("FIRSTQUESTION", 0) != 1)
        {
            Prefs.SetInt("FIRSTQUESTION", 1);
            TaikingDataCtrl.PlayerQuestionOpen(Clock.Now.ToShortDateString());
        }
        DestoryObj(Question?.Transform.Find("Question")?.GameObject);
        HuoDongClose();
        ques = DataBaseLoad.Hub._Questioninfo?.question ?? [];
        Answer = new string[ques.Length][];
        (QuesNum, adtinum) = (0, 0);
        tiankongti = new List<string>();
        int run = ++_questionRuns;
        var panel = Question;
        TimeMgr.Wait(QuestionOpenAfter, () =>
        {
            if (run == _questionRuns) panel.AliveOrNull()?.SetActive(true);
        });
        Rebind(Question?.Transform.Find("Close/Button")?.GameObject, QuestionUIClose);
        nextQuestion();
    }

    /// <summary>The page of the current question, or the answers sent once every question is answered.</summary>
    public void nextQuestion()
    {
        if (QuesNum >= ques.Length)
        {
            Submit();
            return;
        }
        var q = ques[QuesNum];
        var template = q.type switch { 1 => SingleSelectionPre, 2 => MultiSelectPre, 3 => FillSelectPre, _ => null };
        if (template == null || Question?.Transform.Find("Question") is not { } area)
        {
            Log.Error($"questionnaire: question {QuesNum + 1} has type {q.type}; the run stops");
            return;
        }
        if (q.type == 3) adtinum++;
        var page = GameObject.Instantiate(template, area);
        page.SetActive(true);
        if (q.type is 1 or 2 && page.Transform.Find("group") is { } group && SelectionPre != null)
        {
            var toggles = q.type == 1 ? group.GameObject.GetComponent<ToggleGroup>() : null;
            foreach (var option in q.xuanxiang ?? [])
            {
                var item = GameObject.Instantiate(SelectionPre, group);
                item.SetActive(true);
                if (item.Transform.Find("xuanxiangcontent")?.GameObject.GetComponent<Text>() is { } label) label.Content = option;
                if (toggles != null && item.GetComponent<Toggle>() is { } toggle) toggle.Group = toggles;
            }
        }
        if (page.Transform.Find("Qu") is { } qu && QuPre != null)
        {
            var block = GameObject.Instantiate(QuPre, qu);
            block.SetActive(true);
            if (block.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = q.wenti ?? "";
        }
        Rebind(page.Transform.Find("nextpagebtn")?.GameObject, () => AnswerPage(page, q.type));
    }

    /// <summary>The page's answer: the options on (none, nothing happens), or the typed text; then the next page.</summary>
    private void AnswerPage(GameObject page, int type)
    {
        ClickSound();
        if (type == 3)
        {
            tiankongti.Add(page.Transform.Find("content/Text")?.GameObject.GetComponent<InputField>()?.Text ?? "");
        }
        else
        {
            var group = page.Transform.Find("group");
            var on = new List<string>();
            for (int i = 0; group != null && i < group.ChildCount; i++)
                if (group.GetChild(i).GameObject.GetComponent<Toggle>() is { IsOn: true }) on.Add(SaveFormat.Num(i));
            if (on.Count == 0) return;
            Answer[QuesNum] = type == 1 ? [on[0]] : [.. on];
        }
        page.SetActive(false);
        QuesNum++;
        nextQuestion();
    }

    /// <summary>The choices joined ("," within a question, "_" between), the first free-text answer ("" without one) and "null".</summary>
    public static string ChoiceText(string[][] answers, int choiceQuestions) =>
        string.Join("_", answers.Take(Math.Max(0, choiceQuestions)).Select(a => string.Join(",", a ?? [])));

    private void Submit()
    {
        Question.AliveOrNull()?.SetActive(false);
        Protocal.GetActivityQuestionnairesurvey(ChoiceText(Answer, ques.Length - adtinum), tiankongti.FirstOrDefault() ?? "", "null");
    }

    /// <summary>The panel hides; a show still waiting from its opening does nothing.</summary>
    public void QuestionUIClose()
    {
        _questionRuns++;
        Question.AliveOrNull()?.SetActive(false);
    }
}
