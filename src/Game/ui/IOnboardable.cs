namespace BrawlerRun.Game;

/// <summary>A start-screen button the onboarding can introduce: it shows it, asks whether it can be used and points its arrow at it.</summary>
public interface IOnboardable
{
    /// <summary>Shows the button and remembers the onboarding, which the button restarts once used.</summary>
    void SetupOnboarding(OnBoardingManger onBoardingManager);

    /// <summary>Whether the button can be used now.</summary>
    bool IsInteractable();

    /// <summary>Shows the arrow and lifts the button above the onboarding's veil, still tappable.</summary>
    void ShowOnBoardingArrow();

    /// <summary>Shows or hides the button.</summary>
    void SetButtonStatus(bool enabled);
}
