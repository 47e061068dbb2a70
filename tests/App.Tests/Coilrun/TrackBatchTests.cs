/*
 * Checks when CoilrunTrack makes new rows and drops old ones as the head climbs. Update takes the
 * head's height: close to the last piece it adds a batch and queues the older pieces, and once the
 * head is well past the height noted then, it hands the queued pieces back as destroyed. When
 * neither is due it returns the shared TrackUpdate.None. Seeded random generators make each track
 * repeatable.
 */
using System.Numerics;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

public class TrackBatchTests
{
    private static CoilrunTrack Track(int seed) => new(new CoilrunTrackGenerator(new Random(seed), new Vector2(3.75f, 5f), Vector3.One));

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_next_batch_comes_within_10_of_the_last_piece_and_the_one_before_goes_10_past_it(int seed)
    {
        var track = Track(seed);
        var first = track.Start();
        var opening = first.Take(3).SelectMany(r => r.Pieces).ToList();
        // Read before the next batch is added, because the last piece changes then and both
        // thresholds are measured from this one.
        var lastY = track.SpawnedShapes[^1].Position.Y;
        Assert.Equal(53, first.Count);
        Assert.Equal(first.Sum(r => r.Pieces.Count), track.SpawnedShapes.Count);

        // The limit is strict: exactly 10 below the last piece does nothing, and 9.99 below brings
        // the batch.
        Assert.Same(TrackUpdate.None, track.Update(lastY - 10f));

        var next = track.Update(lastY - 9.99f);
        Assert.True(next.NewRows.Count == 50 && next.ForwardSpeedRises && next.Destroyed.Count == 0, $"seed {seed}");
        Assert.Equal(lastY, track.YPositionToCheckOn);
        Assert.Equal(track.SpawnedShapes.Count - next.NewRows.Sum(r => r.Pieces.Count), track.ShapesToDestroy.Count);
        Assert.True(next.NewRows[0].Y > lastY, $"seed {seed}");

        // A taken pickup leaves the lists at once; the batch's removal passes it by.
        var taken = opening.First(p => p.Kind == TrackPieceKind.ExtraBall);
        track.RemoveShapeFromList(taken);
        Assert.True(taken.IsGone && !track.SpawnedShapes.Contains(taken), $"seed {seed}");

        Assert.Same(TrackUpdate.None, track.Update(lastY + 10f));
        // Removal is strict as well, and the count is one short because the taken pickup had
        // already left the queue.
        var removal = track.Update(lastY + 10.01f);
        Assert.Equal(first.Sum(r => r.Pieces.Count) - 1, removal.Destroyed.Count);
        Assert.DoesNotContain(taken, removal.Destroyed);
        Assert.Equal(next.NewRows.SelectMany(r => r.Pieces), track.SpawnedShapes);
        Assert.Empty(track.ShapesToDestroy);
        Assert.Empty(removal.NewRows);
    }

    [Fact]
    public void Forward_speed_stops_rising_with_the_range()
    {
        var track = Track(11);
        track.Start();
        var rises = new List<bool>();
        for (var i = 0; i < 12; i++)
        {
            // Standing level with the last piece is always within 10 of it, so each update makes a
            // batch.
            var update = track.Update(track.SpawnedShapes[^1].Position.Y);
            rises.Add(update.ForwardSpeedRises);
        }

        var risen = rises.TakeWhile(r => r).Count();
        Assert.True(rises.Skip(risen).All(r => !r), string.Join(',', rises));
        Assert.InRange(risen, 5, 10); // 11 + 2..4 per batch reaches 30 after 5 to 10 batches
        // The range stops growing once it reaches 30; from 29 at most, a last rise of 4 gives 33.
        Assert.InRange(track.Generator.MaxRange, 30, 33);
    }

    [Fact]
    public void A_track_whose_pieces_are_all_gone_still_makes_its_next_batch()
    {
        var track = Track(4);
        track.Start();
        // The loop walks a copy, since RemoveShapeFromList changes the list. Afterwards there is
        // no last piece to measure from, yet Update must still make a batch or the track would
        // end.
        foreach (var piece in track.SpawnedShapes.ToList()) track.RemoveShapeFromList(piece);

        var update = track.Update(0f);

        Assert.Equal(50, update.NewRows.Count);
        Assert.NotEmpty(track.SpawnedShapes);
    }
}
