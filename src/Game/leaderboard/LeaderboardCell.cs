using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One row of the leaderboard: rank, nickname and knock-outs. The player's row reads "YOU" on white.</summary>
public sealed class LeaderboardCell : Behaviour
{
    /// <summary>The zero-based rank; shown one higher.</summary>
    public int position;
    public string nickname = "";
    public int score;
    public Image? cellBackground;
    public Text? positionText, nicknameText, scoreText;

    public const string playerNickname = "YOU";

    // What the texts show now, so a row redrawn every frame builds a string only when a number changes.
    private int shownPosition = -1, shownScore = -1;

    /// <summary>The displayed ranks ("21st") and knock-outs ("20500 KOs") the board has shown, kept for the next.</summary>
    public static readonly NumberLabels positions = new(static n => n.ToString(CultureInfo.InvariantCulture) + GetPositionTextDesinence(n));
    public static readonly NumberLabels scores = new(suffix: " KOs");

    public void SetupCell(int position, int score, bool isPlayer)
    {
        this.position = position;
        this.score = score;
        if (nickname.Length == 0) SetNickname(isPlayer);
        ShowPosition(position);
        ShowScore(score);
    }

    public void SetNickname(bool isPlayer)
    {
        nickname = isPlayer ? playerNickname : GameDesign.Instance!.GetRandomNickname();
        if (nicknameText != null) nicknameText.text = nickname;
        if (!isPlayer) return;
        if (cellBackground != null) cellBackground.color = Color.white;
        // Dark type on the white row.
        Ink(positionText);
        Ink(nicknameText);
        Ink(scoreText);
    }

    private static void Ink(Text? text)
    {
        if (text == null) return;
        text.color = UiStyle.ink;
        text.outlineWidth = 0f;
    }

    /// <summary>
    /// The ordinal suffix of a displayed rank: 1st, 2nd, 3rd, 4th, and by the last digit beyond
    /// (21st, 52nd, 49993rd), except the teens (11th, 12th, 113th).
    /// </summary>
    public static string GetPositionTextDesinence(int pos)
    {
        int lastTwo = Math.Abs(pos % 100);
        if (lastTwo is >= 11 and <= 13) return "th";
        return (lastTwo % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>Overtaken: one place down.</summary>
    public void IncreasePosition()
    {
        position++;
        ShowPosition(position);
    }

    /// <summary>The rank text for a zero-based rank, rewritten only when it changes.</summary>
    public void ShowPosition(int rank)
    {
        if (rank == shownPosition) return;
        shownPosition = rank;
        int displayed = rank + 1;
        if (positionText != null) positionText.text = positions.Of(displayed);
    }

    /// <summary>The knock-outs text, rewritten only when it changes.</summary>
    public void ShowScore(int knockOuts)
    {
        if (knockOuts == shownScore) return;
        shownScore = knockOuts;
        if (scoreText != null) scoreText.text = scores.Of(knockOuts);
    }
}
