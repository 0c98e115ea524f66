using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Clears the arena's walls and props out of the boss's flight once it is beaten.</summary>
public sealed class ArenaPiecesObfuscator : Behaviour
{
    public List<GameObject> piecesToHide = new();

    protected override void Awake() => GameEvents.OnBossDefeated.Add(this, HidePieces);

    public void HidePieces(FinalGameType gameType, float multiplierToReach) => Invoke(HideNow, 0.5f);

    private void HideNow()
    {
        foreach (var piece in piecesToHide)
            if (Alive(piece)) piece.SetActive(false);
    }
}
