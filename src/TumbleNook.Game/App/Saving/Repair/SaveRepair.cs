/*
 * Runs the repair of a loaded save in one fixed order and collects every fault in one shared
 * Faults list, whose lines are the result. ValueRepair first brings single values into range,
 * StoryRepair then mends the story and the valley, and the methods here check ids against the
 * content in GameDictionary. The save is changed in place, and an empty result means that nothing
 * was found wrong.
 */
using TumbleNook.Game.App.DailyReward;
using TumbleNook.Game.StoryBook;

namespace TumbleNook.Game.App.Saving.Repair;

/// <summary>
/// Makes a readable save one that this build can play, and gives up as little of it as it can. It may have been edited, or
/// written by a build with other content. A sound save is left as it is.
/// </summary>
public sealed class SaveRepair(GameDictionary dictionary)
{
    /// <returns>What was wrong, a line each.</returns>
    public IReadOnlyList<string> Mend(SaveModel save)
    {
        var faults = new Faults();
        // Values come first, as the later steps count and index with them. StoryRepair also takes
        // any fault noted before its pets are mended as the sign of a damaged save, so moving a
        // step across it changes which pets come back.
        new ValueRepair(faults, new SaveLimits(dictionary, save)).Mend(save);
        new StoryRepair(dictionary.WorldDic, save, faults).Mend();
        MendPlayer(save, faults);
        MendEvents(save, faults);
        MendOffers(save, faults);
        MendBook(save.StoriesProgress, faults);
        return faults.Found;
    }

    private void MendPlayer(SaveModel save, Faults faults)
    {
        var avatar = save.User.AvatarId;
        // Avatar 0 passes without being in the list, which is why it can serve as the replacement.
        if (faults.Note(avatar != 0 && !IsAvatar(avatar), $"there is no avatar {avatar}"))
            save.User.AvatarId = 0;

        var week = save.DailyRewardSave;
        DailyRewardItem[] days = [.. week.ReceivedReward, .. week.RewardQueue];
        // Received and queued days are checked as one week: either both lists are empty, or
        // together they hold exactly the full number of days and each day's id leads to at least
        // one reward. One bad day clears both lists, since dropping it alone would leave the count
        // wrong.
        var isWhole = days.Length is 0 or DailyRewardManager.Days
            && days.All(day => dictionary.MiscDic.GetMiscRewards(day.RewardId) is { Length: > 0 });
        if (faults.Note(!isWhole, "the week of daily rewards is not whole"))
            (week.ReceivedReward, week.RewardQueue) = ([], []);
    }

    private void MendEvents(SaveModel save, Faults faults)
    {
        foreach (var line in save.GameEventsSave.Events)
        {
            faults.Drop(line.FakeAccounts, rival => !IsAvatar(rival.AccountAvatarID), rival => $"the rival {rival.Name}");
            // One unknown chest among its boosters is enough to drop the whole tier.
            faults.Drop(line.Rewards, tier => !tier.Boosters.All(IsReward), tier => $"the prize for {tier.UsageCount} points");
        }

        // The visitors' own controller skips such a visit.
        var pets = dictionary.PetsDic;
        // The visit is only noted and stays in the save.
        foreach (var visit in save.EventPetsSave.EventPets)
            faults.Note(pets.EventPets.All(pet => pet.Id != visit.Id), $"there is no visitor \"{visit.Id}\"");

        // Food is kept for pets of either kind, the regular ones and those of the visitors.
        faults.Drop(
            save.FeedProgressSave.PetFeedInfos,
            fed => pets.AllPets.Concat(pets.EventPets.Select(visitor => visitor.PetInfo)).All(pet => pet.Id != fed.PetId),
            fed => $"the food given to \"{fed.PetId}\"");
    }

    // Past purchases are history, and the shop checks its own set, so both stay as they are.
    private void MendOffers(SaveModel save, Faults faults)
    {
        var group = save.GroupOfferSave;
        // One missing offer resets the whole group, not just its own slot.
        if (Lacks("offer", IsSold, group.Offer1?.Sku, group.Offer2?.Sku, group.Offer3?.Sku))
            save.GroupOfferSave = new();
        if (Lacks("offer", IsSold, save.SpecialOfferSave.CurrentSpecialOffer?.Sku))
            save.SpecialOfferSave = new();
        if (Lacks("offer", IsSold, save.EventOfferSave.Sku))
            save.EventOfferSave = new();

        // The bar picks another set by itself.
        Lacks("video set", id => dictionary.VideoAdDic.TryGetInfoById(id) != null, save.VideoAdSave.CurrentSetId);

        // Blank ids mean no offer and pass. Any stops at the first missing id, so a group adds at
        // most one line to the faults.
        bool Lacks(string kind, Func<string, bool> exists, params string?[] ids) =>
            ids.Any(id => faults.Note(!string.IsNullOrWhiteSpace(id) && !exists(id), $"there is no {kind} \"{id}\""));
    }

    private void MendBook(StoriesProgressSave book, Faults faults)
    {
        var stories = dictionary.StoriesDic;
        // The sets fill while the lists are filtered from the front, so the first entry of an id
        // stays and later ones are dropped. With a, b, a saved, the last a goes.
        HashSet<string> seenStories = [], seenAdventures = [];
        faults.Drop(
            book.storiesProgress,
            story => !stories.HasStory(story.Id) || !seenStories.Add(story.Id),
            story => $"the puzzle \"{story.Id}\"");
        faults.Drop(
            book.adventureProgress,
            adventure => !stories.HasAdventure(adventure.Id) || !seenAdventures.Add(adventure.Id),
            adventure => $"the adventure \"{adventure.Id}\"");

        // Runs after the drop above, so GetStory finds every story that is left.
        foreach (var story in book.storiesProgress)
        {
            var (pieces, size) = (story.PuzzleProgress.puzzlesOpened, stories.GetStory(story.Id)!.PuzzleConfiguration.GetSize);
            // Pieces keep their index when the size differs: 6 saved for a puzzle of 9 gain three
            // default entries at the end, and 12 saved lose their last three.
            if (faults.Note(pieces.Length != size, $"the puzzle \"{story.Id}\" has {size} pieces, not {pieces.Length}"))
                story.PuzzleProgress.puzzlesOpened = [.. Enumerable.Range(0, size).Select(pieces.ElementAtOrDefault)];
        }

        faults.Drop(book.newPuzzles, IsNoPiece, Describe);
        faults.Drop(book.duplicatePuzzles, IsNoPiece, Describe);

        // Indexes run from 0 to size - 1. An unknown story counts as size 0, so its pieces are
        // dropped as well.
        bool IsNoPiece(NewPuzzle piece) =>
            piece.PuzzleIndex >= (stories.GetStory(piece.StoryId)?.PuzzleConfiguration.GetSize ?? 0);

        static string Describe(NewPuzzle piece) => $"piece {piece.PuzzleIndex} of the puzzle \"{piece.StoryId}\"";
    }

    private bool IsAvatar(int id) => dictionary.AvatarsDic.AvatarsList.Any(avatar => avatar.Id == id);

    private bool IsSold(string sku) => dictionary.BankDic.GetAllOptionsList().Any(option => option.Sku == sku);

    /// <summary>
    /// Only chests are looked up by id; rewards of other types pass.
    /// </summary>
    private bool IsReward(RewardData reward) =>
        reward.RewardType != RewardType.Chest || dictionary.RewardsDic.Chests.Any(chest => chest.Id == reward.Value);
}
