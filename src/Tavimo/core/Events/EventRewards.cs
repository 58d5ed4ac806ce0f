namespace Tavimo;

/// <summary>The bar event's reward strings of stages 1 to 5; null until set.</summary>
public sealed class JiubaReward
{
    public string? Jieduan01;
    public string? Jieduan02;
    public string? Jieduan03;
    public string? Jieduan04;
    public string? Jieduan05;
}

/// <summary>The bubble event's reward strings of stages 1 to 3.</summary>
public sealed class PaopaoReward
{
    public string? Jieduan01;
    public string? Jieduan02;
    public string? Jieduan03;
}

/// <summary>The food-festival event's reward strings of stages 1 to 10.</summary>
public sealed class HeartBeatReward
{
    public string? Jieduan01;
    public string? Jieduan02;
    public string? Jieduan03;
    public string? Jieduan04;
    public string? Jieduan05;
    public string? Jieduan06;
    public string? Jieduan07;
    public string? Jieduan08;
    public string? Jieduan09;
    public string? Jieduan10;
}

public sealed class QuestionReward;

public sealed class PintuReward
{
    public string? reward01;
    public string? reward02;
    public string? reward03;
    public string? reward04;
    public string? reward05;
    public string? reward06;
    public string? reward07;
    public string? reward08;
    public string? reward09;
    public string? reward10;
    public string? reward11;
    public string? reward12;
    public string? reward13;
    public string? reward14;
    public string? reward15;
    public string? reward16;
    public List<string>? reward;
}
