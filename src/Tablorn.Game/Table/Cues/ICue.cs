namespace Tablorn.Game.Table.Cues;

/// <summary>The cue of a local table, as its input drives it. Angles are degrees about z; at 180 the cue points right.</summary>
public interface ICue
{
    /// <summary>Drives the cue into the ball, which does not yet move it.</summary>
    void bowAnimation(Action? callback);

    /// <summary>Sets the cue ball rolling with a power, and hides the cue.</summary>
    void bow(float step);

    void drawLine();

    /// <summary>Points the cue at a point of the world.</summary>
    void chooseTarger(Vector3 targetPointer);

    /// <summary>Jumps to an angle when <paramref name="force"/> is set; otherwise turns by it, over some seconds.</summary>
    void defineRotate(double angles, bool force, float rotateTime);

    void init(CueRig cueRoot, Node whiteBall);

    void cueShowOrHide(bool isShow);

    void cueLineShowOrHide(bool isShow);

    /// <summary>Turns the cue by this frame's share of a drag.</summary>
    void updateCue();

    /// <summary>Draws the cue away from the ball while the power goes forward, and else back toward it.</summary>
    void setCueDrag(bool isForward, float percent);

    /// <summary>Puts the cue to the cue ball.</summary>
    void setCuePos();

    /// <summary>Sets where the tip meets the ball: x to the right of its centre, y above it.</summary>
    void setTrickShotAdd(Vector3 trick);

    /// <summary>Sets how strongly a drag turns the cue.</summary>
    void changeCoefficient(float value);

    float GetCueRotate();
}
