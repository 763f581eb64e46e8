/*
 * Builds motions that move, scale or turn a transform. The methods give Change a way to read a
 * value and a way to write it, and Change wraps both in a Motion owned by the transform's object.
 * The start is read when the motion first shows, not when it is built, and is then kept for later
 * loops and for rewinding. The share t is already eased and can leave the range 0 to 1, with a
 * Back ease or incremental loops.
 */
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Tweening;

public enum TurnMode
{
    /// <summary>
    /// From 0 to 270 about one axis, this goes 90 backwards.
    /// </summary>
    Shortest,

    /// <summary>Through the angles as they are written, so that whole turns count.</summary>
    Full,

    /// <summary>By the angles, about the object's own axes.</summary>
    Relative,
}

/// <summary>Motions of a transform, to be played or put in a sequence. Angles are in degrees.</summary>
public static class TransformMotions
{
    /// <summary>
    /// Lerp does not clamp: from 0 to 10 with BackIn, the share at half time is about -0.088, so
    /// the position is -0.88.
    /// </summary>
    public static Motion MoveTo(this Transform self, Vector3 end, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.Position, (start, t) => self.Position = Vector3.Lerp(start, end, t));

    public static Motion MoveBy(this Transform self, Vector3 offset, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.Position, (start, t) => self.Position = start + offset * t);

    /// <summary>
    /// Writes X over the position of that moment, so another motion can change Y and Z meanwhile.
    /// </summary>
    public static Motion MoveXTo(this Transform self, float end, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.Position.X, (start, t) =>
            self.Position = self.Position with { X = float.Lerp(start, end, t) });

    public static Motion MoveLocalTo(this Transform self, Vector3 end, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.LocalPosition, (start, t) =>
            self.LocalPosition = Vector3.Lerp(start, end, t));

    public static Motion MoveLocalXTo(this Transform self, float end, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.LocalPosition.X, (start, t) =>
            self.LocalPosition = self.LocalPosition with { X = float.Lerp(start, end, t) });

    public static Motion ScaleTo(this Transform self, Vector3 end, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.LocalScale, (start, t) => self.LocalScale = Vector3.Lerp(start, end, t));

    public static Motion ScaleTo(this Transform self, float end, float seconds, Ease ease) =>
        self.ScaleTo(new Vector3(end), seconds, ease);

    public static Motion TurnTo(
        this Transform self, Vector3 angles, float seconds, Ease ease, TurnMode mode = TurnMode.Shortest) =>
        self.Change(seconds, ease, () => self.Rotation, (start, t) => self.Rotation = Turn(start, angles, t, mode));

    public static Motion TurnLocalTo(this Transform self, Vector3 angles, float seconds, Ease ease) =>
        self.Change(seconds, ease, () => self.LocalRotation, (start, t) =>
            self.LocalRotation = Turn(start, angles, t, TurnMode.Shortest));

    /// <summary>
    /// From 0 to 720 about one axis, Full passes 360 halfway and makes two turns, while Shortest
    /// sees the same rotation and stays put. Relative multiplies on the right of the start, which
    /// makes the turn apply about the object's own axes.
    /// </summary>
    private static Quaternion Turn(Quaternion start, Vector3 angles, float t, TurnMode mode) => mode switch
    {
        TurnMode.Full => Rotations.FromAngles(Vector3.Lerp(Rotations.ToAngles(start), angles, t)),
        TurnMode.Relative => start * Rotations.FromAngles(angles * t),
        _ => Quaternion.Normalize(Quaternion.Slerp(start, Rotations.FromAngles(angles), t)),
    };

    private static Motion Change<T>(
        this Transform self, float seconds, Ease ease, Func<T> read, Action<T, float> write) =>
        new(self.Owner, seconds, ease, () =>
        {
            var start = read();
            return t => write(start, t);
        });
}
