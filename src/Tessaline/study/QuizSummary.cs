using System.Globalization;
using Tessaline.Platform.Scenes;
using Tessaline.Platform.UI;

namespace Tessaline.Study;

/// <summary>
/// The panel at the end of a round: the score, the best streak and the time, and a button for each structure missed,
/// which selects it and glides to it so that the student can study it.
/// </summary>
public sealed class QuizSummary : Component
{
    /// <summary>The line with the score.</summary>
    public Label? score;

    /// <summary>The line with the best streak and the time.</summary>
    public Label? details;

    /// <summary>The line over the missed structures, or saying there were none.</summary>
    public Label? missedTitle;

    /// <summary>One button per question a round can miss; those past the misses are hidden.</summary>
    public Node[] entries = Array.Empty<Node>();

    /// <summary>The panel is open.</summary>
    public bool shown;

    /// <summary>Fills the panel from the round that has just ended and opens it.</summary>
    public void Show(QuizRound round)
    {
        score!.Text = string.Create(CultureInfo.InvariantCulture, $"Score {round.score} of {round.questions.Length}");
        details!.Text = string.Create(CultureInfo.InvariantCulture, $"Best streak {round.bestStreak}   Time {QuizRound.Clock(round.seconds)}");
        missedTitle!.Text = round.missed.Count == 0 ? "Nothing missed." : "Missed: click one to study it";
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].SetActive(i < round.missed.Count);
            if (i < round.missed.Count) Get<MissedEntry>(entries[i]).Name(round.missed[i]);
        }
        shown = true;
        Node.SetActive(true);
    }

    public void close()
    {
        shown = false;
        Node.SetActive(false);
    }
}
