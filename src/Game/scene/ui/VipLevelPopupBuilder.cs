/*
 * Builds the VIP level offer on its own canvas and returns the popup component that runs it. Build
 * stacks a veil and a card inside one container, fills the card from top to bottom, then gives the
 * popup its container, canvas and picture. The two buttons are wired last, because their listeners
 * are methods of that popup.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The VIP offer: a gold-rimmed card over the start screen with the level's picture, a video play button and a close mark.</summary>
public static class VipLevelPopupBuilder
{
    public const int sortingOrder = 30;
    public const string playButton = "VipPlayButton", closeButton = "VipCloseButton";
    private static readonly Vector2 pictureSize = new(380f, 380f);

    public static VipLevelPopup Build()
    {
        var canvas = UiFactory.Canvas("VipLevelCanvas", sortingOrder);
        var container = UiFactory.Stretched(canvas, "VipLevelPopup");
        UiFactory.Dim(container);
        var card = UiFactory.Card(container, "Card", new Vector2(0f, -10f), new Vector2(460f, 640f));
        card.outlineColor = UiStyle.gold;
        card.outlineWidth = 5f;
        UiFactory.Ribbon(card, "VIP LEVEL", UiStyle.gold, new Vector2(0f, -6f), 340f, 48f);
        UiFactory.Label(card, "Line", "A bonus level full of gates!", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(420f, 40f), 28f, UiStyle.caption);
        // Eight units of frame show on each side of the picture. It spans 122 to 518 down the
        // card, just under the text line, which ends at 116.
        var frame = UiFactory.Panel(card, "PictureFrame", new Vector2(0.5f, 0f), new Vector2(0f, 320f), pictureSize + new Vector2(16f, 16f), UiStyle.cardInner, 0.08f);
        frame.raycastTarget = false;
        var picture = UiFactory.Rect(frame, "ScreenShot", new Vector2(0.5f, 0.5f), Vector2.Zero, pictureSize).gameObject.AddComponent<Image>();
        picture.raycastTarget = false;
        // Spans 512 to 612 down the 640 card, so it overlaps the frame's lower rim by 6 but stays
        // clear of the picture, which ends at 510.
        var play = UiFactory.Button(card, playButton, "PLAY", new Vector2(0.5f, 1f), new Vector2(0f, -78f), new Vector2(300f, 100f), UiStyle.green, "video", popIn: true);
        var close = UiFactory.IconButton(card, closeButton, "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-12f, 12f), 64f);
        // Sits on the canvas, not the container, so hiding the container leaves this component's
        // object active.
        var popup = canvas.gameObject.AddComponent<VipLevelPopup>(p =>
        {
            p.popupContainer = container.gameObject;
            p.canvas = canvas;
            p.screenShotImage = picture;
        });
        play.onClick.AddListener(popup.PlayVipLevelButton);
        close.onClick.AddListener(popup.ClosePopup);
        return popup;
    }
}
