using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One letter of the daily word: the letter, a cover while it is still to be found, and the dash to the next one.</summary>
public sealed class DailyMissionLetterController : Behaviour
{
    public Text letterText = null!;
    public GameObject letterLockedImage = null!;
    public GameObject? line;

    public void SetupLetter(char letter, bool isLocked, bool isLast)
    {
        letterText.text = char.ToUpperInvariant(letter).ToString();
        SetupLockedState(isLocked);
        line?.SetActive(!isLast);
    }

    public void SetupLockedState(bool isLocked) => letterLockedImage.SetActive(isLocked);
}
