using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The player in its level band's colours, repainted when the punch that changed the level
/// lands. Fever mode dresses it in the fever materials; when fever ends it gets its own
/// materials back (so the next fever looks the same) and the band's colours.
/// </summary>
public sealed class PlayerCharacterColorSetup : CharacterColorSetup
{
    /// <summary>Whether the gloves take the band's colours.</summary>
    public bool glovesColorChange = true;

    /// <summary>
    /// Whether the skin takes the band's colours. Off, the skin keeps the first band's tone and
    /// the band's skin colour goes to <see cref="shortsMaterial"/>: the hero stays one person
    /// through a level, told apart by gloves, shorts and frame.
    /// </summary>
    public bool skinColorChange = true;

    public Material? shortsMaterial;

    public float changeColorDelay;
    public PlayerMuscleScaler? muscleScaler;
    public PlayerController playerController = null!;

    /// <summary>The band applied last.</summary>
    public ColorSetup? currentColorSetup;

    /// <summary>The two glove shells.</summary>
    public MeshRenderer? paccaSx, paccaDx;

    public Material? feverModePaccheMaterial;
    public Material? feverModeSkinMaterial;

    private readonly Action setCharacterColors;
    // What the renderers wore before fever, in the order of the lists they come from.
    private Material?[] skinOwn = [], muscleOwn = [];
    private Material? paccaSxOwn, paccaDxOwn;
    private bool wearingFever;

    public PlayerCharacterColorSetup()
    {
        setCharacterColors = SetCharacterColorsUnlessFever;
    }

    protected override void Awake()
    {
        muscleScaler = GetComponent<PlayerMuscleScaler>();
        playerController = GetComponent<PlayerController>()!;
        changeColorDelay = GetComponent<PlayerVfx>()?.levelUpDelay ?? 0f;
        currentColorSetup = GetColorSetupByLevel(playerController.characterLevel);
        GameEvents.OnPlayerIncreaseLevel.Add(this, SwitchColor);
        GameEvents.OnFeverMode.Add(this, SetFeverModeColor);
        SetCharacterColors();
    }

    public override void SetCharacterColors()
    {
        var band = GetColorSetupByLevel(playerController.characterLevel);
        if (band == null) return;
        if (!SameBand(band, currentColorSetup)) SoundManager.Instance?.PlaySound(SoundType.LevelUp);
        currentColorSetup = band;
        var c = band.charMaterial;
        var skin = skinColorChange ? c : FirstBand()?.charMaterial ?? c;
        PaintSkin(skin.skinMainColor, skin.skinShadowColor);
        PaintLevelFrame(c.levelFrameColor);
        if (glovesColorChange) PaintGloves(c.glovesTexture, c.glovesMainColor);
        foreach (var muscle in Muscles()) PaintSkin(muscle, skin.skinMainColor, skin.skinShadowColor);
        if (!skinColorChange && shortsMaterial != null) shortsMaterial.color = Color.Lerp(c.skinMainColor, c.skinShadowColor, 0.35f);
    }

    /// <summary>On a level change: the new band's colours once the punch lands; none while fever lasts.</summary>
    public void SwitchColor(int characterLevel, int opponentLevel, float newScale, bool isFirstSetup, bool isRevive, bool isCollectable)
    {
        if (playerController.isFeverMode) return;
        Invoke(setCharacterColors, changeColorDelay);
    }

    // Fever could start while a repaint waits: the fever look must not be painted over.
    private void SetCharacterColorsUnlessFever()
    {
        if (!playerController.isFeverMode) SetCharacterColors();
    }

    public void SetFeverModeColor(bool isFeverMode)
    {
        if (!isFeverMode)
        {
            PutOwnMaterialsBack();
            SetCharacterColors();
            return;
        }
        // The gloves first: the shells then change to the fever material, which keeps its own look.
        var first = FirstBand();
        if (first != null)
        {
            PaintLevelFrame(first.charMaterial.levelFrameColor);
            if (glovesColorChange) PaintGloves(first.charMaterial.glovesTexture, first.charMaterial.glovesMainColor);
        }
        WearFeverMaterials();
    }

    private void WearFeverMaterials()
    {
        if (!wearingFever)
        {
            skinOwn = Remember(skinMeshRenderer, skinOwn);
            muscleOwn = Remember(Muscles(), muscleOwn);
            paccaSxOwn = paccaSx?.material;
            paccaDxOwn = paccaDx?.material;
            wearingFever = true;
        }
        if (feverModeSkinMaterial != null)
        {
            foreach (var r in skinMeshRenderer) r.material = feverModeSkinMaterial;
            foreach (var r in Muscles()) r.material = feverModeSkinMaterial;
        }
        if (feverModePaccheMaterial != null)
        {
            if (paccaSx != null) paccaSx.material = feverModePaccheMaterial;
            if (paccaDx != null) paccaDx.material = feverModePaccheMaterial;
        }
    }

    private void PutOwnMaterialsBack()
    {
        if (!wearingFever) return;
        Restore(skinMeshRenderer, skinOwn);
        Restore(Muscles(), muscleOwn);
        if (paccaSx != null && paccaSxOwn != null) paccaSx.material = paccaSxOwn;
        if (paccaDx != null && paccaDxOwn != null) paccaDx.material = paccaDxOwn;
        wearingFever = false;
    }

    private static Material?[] Remember(MeshRenderer[] renderers, Material?[] into)
    {
        if (into.Length != renderers.Length) into = new Material?[renderers.Length];
        for (int i = 0; i < renderers.Length; i++) into[i] = renderers[i].material;
        return into;
    }

    private static void Restore(MeshRenderer[] renderers, Material?[] own)
    {
        for (int i = 0; i < renderers.Length && i < own.Length; i++)
            if (own[i] != null) renderers[i].material = own[i];
    }

    private MeshRenderer[] Muscles() => muscleScaler?.muscles ?? [];

    private static ColorSetup? FirstBand()
    {
        var bands = LevelBands.Bands();
        return bands.Length > 0 ? bands[0] : null;
    }

    private static bool SameBand(ColorSetup a, ColorSetup? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (b == null || a.min != b.min || a.max != b.max) return false;
        var x = a.charMaterial;
        var y = b.charMaterial;
        return x.skinMainColor == y.skinMainColor && x.skinShadowColor == y.skinShadowColor && x.glovesTexture == y.glovesTexture
            && x.glovesMainColor == y.glovesMainColor && x.levelFrameColor == y.levelFrameColor;
    }
}
