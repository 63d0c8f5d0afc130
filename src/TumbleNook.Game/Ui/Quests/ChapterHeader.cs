/*
 * Lays an icon and a wrapped title over a banner; both are blank until Show fills them from a
 * chapter, and each later call replaces them together.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.Ui.Quests;

/// <summary>The chapter's picture and title on a strip of meadow.</summary>
public sealed class ChapterHeader : Image
{
    private readonly Image _chapterIcon;
    private readonly Text _chapterTitle;

    public ChapterHeader(Kit kit)
        : base(Art.Hud.ChapterBanner, Kit.ContentWidth, 280) =>
        Add(
            _chapterIcon = kit.Icon(default, 270).Pinned(Anchor.Left, 24, 6),
            _chapterTitle = kit.Label("", 64).Wrapped(480, 220).At(140, 10));

    public void Show(ChapterInfo chapter) => (_chapterIcon.Sprite, _chapterTitle.Content) = (chapter.Icon, chapter.Title);
}
