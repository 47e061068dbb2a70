namespace Quillon.Games.Mergalo;

/// <summary>
/// The box game's run in its encrypted save file "/mSave.json": the run state and the 25 boxes of a normal
/// level. The tutorial neither reads nor writes it. A file that is missing or damaged gives the default
/// run and no saved grid (so a fresh grid is dealt); a damaged one is kept aside by the file helper.
/// </summary>
public sealed class MergaloSaveFile
{
    public const string FilePath = "/mSave.json";

    private readonly EncryptedJsonFile<MergaloPlayer> _file;

    public MergaloSaveFile(EncryptedJsonFile<MergaloPlayer> file)
    {
        ArgumentNullException.ThrowIfNull(file);
        _file = file;
    }

    /// <summary>The file in the running app's private folder, under the save-file key of <see cref="AppSettings"/>.</summary>
    public static MergaloSaveFile InPrivateFolder(int colorCount) =>
        new(EncryptedJsonFile<MergaloPlayer>.InPrivateFolder(FilePath, AppSettings.Current.SaveFileCipherKey, r => IsPlayable(r, colorCount)));

    public EncryptedJsonFile<MergaloPlayer> File => _file;

    /// <summary>
    /// Whether a parsed record can be played: 0 to 5 lives, no negative score, a positive band and
    /// threshold, and either no boxes or 25 boxes numbered from 1 with colours from 1 to
    /// <paramref name="colorCount"/>.
    /// </summary>
    public static bool IsPlayable(MergaloPlayer record, int colorCount)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.Lives is < 0 or > MergaloLives.Max) return false;
        if (record.Score < 0 || record.HighScore < 0 || record.CurrentScore < 0) return false;
        if (record.ScoreDifference <= 0 || record.MaxScoreToReach <= 0) return false;
        var boxes = record.ListOfMergaloBoxes;
        if (boxes is null || (boxes.Count != 0 && boxes.Count != GridCells.Count)) return false;
        return boxes.All(b => b is not null && b.BoxNumber >= 1 && b.BoxColorNumber >= 1 && b.BoxColorNumber <= colorCount);
    }

    /// <summary>
    /// Fills <paramref name="level"/> from the file in a normal level (the defaults when there is no
    /// playable file, and always in the tutorial) and returns the saved grid, or null when a fresh grid
    /// is to be dealt.
    /// </summary>
    public MergaloGrid? Load(MergaloLevelData level, MergaloLevelInformation levelType, int colorCount)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (levelType != MergaloLevelInformation.NormalLevel)
        {
            level.LoadDefaultData();
            return null;
        }
        var read = _file.Read();
        if (read.Record is not { } record)
        {
            level.LoadDefaultData();
            return null;
        }
        level.lives = record.Lives;
        level.score = record.Score;
        level.highScore = record.HighScore;
        level.currentScore = record.CurrentScore;
        level.scoreDifference = record.ScoreDifference;
        level.maxScoreToReach = record.MaxScoreToReach;
        level.isReviveHappenedOnce = record.IsReviveHappenedOnce;
        if (record.ListOfMergaloBoxes.Count == 0) return null;
        var boxes = record.ListOfMergaloBoxes.Select(b => new GridBox(b.BoxNumber, b.BoxColorNumber, b.BoxName ?? ""));
        return new MergaloGrid(boxes, colorCount);
    }

    /// <summary>Writes the run and the grid (none after a reset) in a normal level; false when nothing was written.</summary>
    public bool Save(MergaloLevelData level, MergaloLevelInformation levelType, IReadOnlyList<GridBox> grid)
    {
        if (levelType != MergaloLevelInformation.NormalLevel) return false;
        return _file.Write(ToRecord(level, grid));
    }

    public static MergaloPlayer ToRecord(MergaloLevelData level, IReadOnlyList<GridBox> grid)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(grid);
        return new MergaloPlayer
        {
            Lives = level.lives,
            Score = level.score,
            HighScore = level.highScore,
            CurrentScore = level.currentScore,
            ScoreDifference = level.scoreDifference,
            MaxScoreToReach = level.maxScoreToReach,
            IsReviveHappenedOnce = level.isReviveHappenedOnce,
            ListOfMergaloBoxes = grid
                .Select(b => new MergaloBox { BoxNumber = b.Number, BoxColorNumber = b.ColorNumber, BoxName = b.Name })
                .ToList(),
        };
    }
}
