namespace Quillory.Pilot;

/// <summary>A player's hand on the mouse. It only ever fills the real input queue.</summary>
public static class Hand
{
    /// <summary>How long a player waits for a thing to come to rest and be free, before giving up on it.</summary>
    private const float PatienceSeconds = 5;

    /// <summary>Things that bob or walk slowly count as resting.</summary>
    private const float RestingSpeed = 2;

    private static bool isDown;

    extension(Session session)
    {
        /// <summary>Waits for a target to rest where it can be pressed, and gives its point.</summary>
        public Vector2 Aim(string word)
        {
            var (target, previous, found) = (new Target(word), default(Sighting), default(Sighting));
            bool IsReady()
            {
                (previous, found) = (found, target.Find().FirstOrDefault(seen => seen.Obstacle is null));
                return found is not null
                    && previous is not null
                    && Vector2.Distance(previous.Point, found.Point) < RestingSpeed;
            }
            if (session.WaitUntil(IsReady, PatienceSeconds) || found is not null)
                return found!.Point;
            throw new PilotException(
                $"Cannot press {word}: {target.Find().FirstOrDefault()?.Obstacle ?? "it is not on the screen"}."
            );
        }

        /// <summary>The point of a target that need not be free, such as where something is dropped.</summary>
        public Vector2 Locate(string word) =>
            session.WaitUntil(() => new Target(word).Find().Any(), PatienceSeconds)
                ? new Target(word).Find().First().Point
                : throw new PilotException($"{word} is not on the screen.");

        public void Press(Vector2 point) => session.Touch(point, TouchPhase.Began);

        public void Release() => session.Touch(Mouse.Position, TouchPhase.Ended);

        public void Tap(Vector2 point)
        {
            session.Press(point);
            session.Release();
            session.Step();
        }

        /// <summary>Moves the pointer in a straight line, with whatever button is held.</summary>
        public void Glide(Vector2 to, float seconds)
        {
            var from = Mouse.Position;
            var frames = Math.Max(1, Maths.Round(seconds / session.FrameLength));
            for (var frame = 1; frame <= frames; frame++)
                session.Touch(Vector2.Lerp(from, to, frame / (float)frames), TouchPhase.Moved);
        }

        private void Touch(Vector2 point, TouchPhase change)
        {
            InputInbox.MouseMoved(point);
            if (isDown || change == TouchPhase.Began)
                InputInbox.Finger(0, point, change);
            isDown = change == TouchPhase.Moved ? isDown : change == TouchPhase.Began;
            do session.Step();
            while (!InputInbox.IsEmpty);
        }
    }
}
