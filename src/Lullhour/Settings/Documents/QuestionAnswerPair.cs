namespace Lullhour.Settings.Documents;

/// <summary>One question of the help, by localization key, and the stores whose builds show it.</summary>
internal sealed class QuestionAnswerPair
{
    public List<string> Platforms { get; set; } = [];

    public string Answer { get; set; } = "";

    public string Question { get; set; } = "";
}
