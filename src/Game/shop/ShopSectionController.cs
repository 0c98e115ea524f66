using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One section of the shop (gloves, caps or hand effects) with its rarity tabs; a tab with nothing to show is hidden.</summary>
public sealed class ShopSectionController : Behaviour
{
    public ApparelType sectionType;
    /// <summary>The rarity panels, by rarity.</summary>
    public GameObject[] panels = [];
    /// <summary>The rarity tab pictures, by rarity.</summary>
    public Image[] sectionButtons = [];
    public string sectionButtonActiveSprite = "tab_active";
    public string sectionButtonInactiveSprite = "tab_inactive";
    /// <summary>The tab faces are coloured panels: the open one lights up.</summary>
    public Color activeTabColor = UiStyle.gold;
    public Color inactiveTabColor = UiStyle.switchFace;

    protected override void OnEnable() => ChangePanel(0);

    public ApparelType GetSetionType() => sectionType;

    public void ChangePanel(int sectionIndex)
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        for (int r = 0; r < panels.Length; r++)
        {
            panels[r].SetActive(false);
            SetTab(r, sectionButtonInactiveSprite, inactiveTabColor, 0.8f);
            if (r < sectionButtons.Length)
                sectionButtons[r].gameObject.SetActive(shop.GetApparelsByTypeAndRarity(sectionType, (ShopPanelController.PanelType)r).Length > 0);
        }
        if (sectionIndex < 0 || sectionIndex >= panels.Length) return;
        panels[sectionIndex].SetActive(true);
        SetTab(sectionIndex, sectionButtonActiveSprite, activeTabColor, 1f);
    }

    private void SetTab(int r, string sprite, Color face, float scale)
    {
        if (r >= sectionButtons.Length) return;
        sectionButtons[r].sprite = sprite;
        sectionButtons[r].color = face;
        sectionButtons[r].rectTransform.localScale = new Vector3(scale, scale, 1f);
    }
}
