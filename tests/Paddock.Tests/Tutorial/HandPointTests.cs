/*
 * Plays the tutorial to its end with TutorialDriver and, before each action, compares the point
 * the hand names, the lesson's touch area and the picture of the object under that point.
 * Mismatches are collected as text and asserted once after the run, so one failure lists them
 * together. A set of step texts keeps the same step from being checked or reported again on later
 * frames.
 */
using System.Numerics;
using Paddock.Engine;
using Paddock.Game.Tutorial;
using Paddock.Game.TutorialKit;

namespace Paddock.Tests.Tutorial;

/// <summary>At every touch a lesson asks for, the hand points at the middle of what it asks, inside the area that takes the touch.</summary>
public class HandPointTests
{
    [Fact]
    public void At_every_lesson_step_the_hand_points_at_the_middle_of_a_target_its_touch_area_covers()
    {
        using var run = new TutorialDriver();
        var faults = new List<string>();
        var seen = new HashSet<string>();
        run.RunToEnd(before: () =>
        {
            var area = GameObject.FindObjectsOfType<TouchAreaHandler>().FirstOrDefault(a => a.GameObject.ActiveInHierarchy);
            var hand = area?.Transform.Parent?.GameObject.GetComponentInChildren<TutorialHand>();
            // Moments without an active touch area or a pointing hand are skipped, which is why
            // the test ends by asserting that some step was seen.
            if (area == null || hand?.PointsAt is not { } point) return;
            var (areaMin, areaMax) = ScreenBounds.Of((RectTransform)area.Transform);
            string step = $"tutorial {TutorialManager.Existing?.TutorialNum} at {point}";
            // A tapping hand keeps its fingertip (its pivot) on the target all through its motion.
            var tip = new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y);
            // A gliding hand is left out because its tip is still travelling. The " tip" suffix
            // gives this fault its own key, so reporting it does not use up the step's main check
            // below.
            if (!hand.IsGliding && !Inside(tip, areaMin, areaMax, 0f) && seen.Add(step + " tip"))
                faults.Add($"{step}: the fingertip wanders to {tip}, off its target");
            // From here on a step is checked once per tutorial number and point, while the
            // fingertip check above runs at each callback.
            if (!seen.Add(step)) return;

            if (!Inside(point, areaMin, areaMax, 0f)) faults.Add($"{step}: the hand points outside its touch area {areaMin}..{areaMax}");
            // What the hand points at, with the lesson's own layer taken away.
            var target = EventSystem.RaycastUI(point).FirstOrDefault(g => !TutorialDriver.IsLessonLayer(g))?.Transform;
            // UI is asked first; the world's colliders count only when no UI outside the lesson
            // layer lies under the point.
            if (target == null && Camera.Main is { } camera && Physics2D.OverlapPoint(camera.ScreenToWorldPoint(point)) is { } collider)
                target = collider.Transform.Find("Body") ?? collider.Transform;
            if (target == null || TouchPicture.Bounds(target) is not { } picture)
            {
                faults.Add($"{step}: the hand points at nothing");
                return;
            }
            var middle = (picture.min + picture.max) / 2f;
            var size = picture.max - picture.min;
            // The tolerance is a tenth of the picture's size on each axis: a picture 200 wide lets
            // the point sit up to 20 from the middle.
            if (Math.Abs(point.X - middle.X) > size.X * 0.1f || Math.Abs(point.Y - middle.Y) > size.Y * 0.1f)
                faults.Add($"{step}: {target.Name} has its middle at {middle}");
            // With both extreme corners inside, the whole box is inside; one unit of slack absorbs
            // rounding.
            if (!Inside(picture.min, areaMin, areaMax, 1f) || !Inside(picture.max, areaMin, areaMax, 1f))
                faults.Add($"{step}: the touch area {areaMin}..{areaMax} leaves part of {target.Name} {picture.min}..{picture.max} untouchable");
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.NotEmpty(seen);
    }

    private static bool Inside(Vector2 p, Vector2 min, Vector2 max, float slack) =>
        p.X >= min.X - slack && p.Y >= min.Y - slack && p.X <= max.X + slack && p.Y <= max.Y + slack;
}
