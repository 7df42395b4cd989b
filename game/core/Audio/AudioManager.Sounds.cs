using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>One operation a sound, by the clip index every scene's list keeps for it.</summary>
public sealed partial class AudioManager
{
    const float CollectPitchLimit = 1.25f, DropPitchLimit = 2f, PitchStep = 0.06f;
    const float FirstBubbleSeconds = 2.5f, SecondBubbleSeconds = 2.795f;

    /// <summary>Starts the runner's rolling loop, muted with the other effects when sound is off.</summary>
    public void PlayRoll()
    {
        if (!MovementController.instance.Exists()) return;
        var roll = MovementController.instance.sourceRoll;
        roll.Mute = SoundToggle == Off;
        roll.Play();
    }

    public void StopRoll()
    {
        if (MovementController.instance.Exists()) MovementController.instance.sourceRoll.Stop();
    }

    public void PlayCoin1() => Play(0);

    public void PlayCoinBag()
    {
        Haptics.Play(HapticPulse.Medium);
        Play(1);
    }

    public void PlayCoin2() => Play(2);

    public void PlayFail()
    {
        Haptics.Play(HapticPulse.Failure);
        Play(3);
    }

    public void PlayUpgrade() => Play(4);
    public void OpenChest() => Play(5);
    public void KeyPickUp() => Play(6);
    public void KeyPickUpFinal() => Play(7);
    public void Whoosh() => Play(8);
    public void Ding() => Play(9);
    public void Claps() => Play(10);
    public void Tap() => Play(11);
    public void MagnetSuck() => Play(12);
    public void BigCoin() => Play(13);
    public void SwitchPress() => Play(14);

    public void CollectableEnemy()
    {
        Haptics.Play(HapticPulse.Failure);
        Play(3);
    }

    public void OpenChristmasPanel() => Play(15);
    public void CloseChristmasPanel() => Play(16);
    public void ChristmasGift() => Play(17);
    public void PlayPopUpSound() => Play(18);
    public void BestPrize() => Play(19);
    public void PlayRampSound() => Play(20);
    public void PlayBigUpgrade() => Play(21);
    public void PlayBallKick() => Play(22);
    public void PlayStartWhistle() => Play(23);
    public void PlayMetalHit() => Play(24);
    public void PlayCrowd() => Play(25);
    public void PlayFailureSuperBowl() => Play(26);
    public void PlaySuperBowlHitEnemy() => Play(27);
    public void PlayTouchDown() => Play(28);
    public void PlayOpenBarrier() => Play(29);

    public void PlayATMSound()
    {
        if (NewSounds) Play(29);
    }

    public void BasketballSwoosh() => Play(30);

    /// <summary>A money cube reaches the stack; each one raises the effects' pitch a step, up to about 1.3.</summary>
    public void PlayMoneyCollectSound()
    {
        if (!NewSounds) return;
        Play(30);
        RaisePitch(CollectPitchLimit);
    }

    public void BasketballBuzzer() => Play(31);

    /// <summary>The stack pays one cube into a slot; each one raises the effects' pitch a step, up to about 2.</summary>
    public void PlayMoneyDropSound()
    {
        if (!NewSounds) return;
        Play(31);
        RaisePitch(DropPitchLimit);
    }

    public void PlayCannonShot()
    {
        Play(31);
        Log.Info("cannon fx");
    }

    public void PlayUnlockAreaSound()
    {
        if (NewSounds) Play(32);
    }

    public void PlayTransitionIntoWater() => Play(32);

    public void PlayUnlockBuildingSound()
    {
        if (NewSounds) Play(33);
    }

    public void PlayTransitionOverWater() => Play(33);

    /// <summary>Bubbles under water: clip 34 after 2.5 s and again 2.795 s later.</summary>
    public void PlayUnderWater() => StartRoutine(UnderWater());

    public void PlayBoing() => Play(35);

    public void ReleasePitchIncreasement()
    {
        if (NewSounds) source.Pitch = 1f;
    }

    /// <summary>Stops the effect source, cutting every effect still playing.</summary>
    public void PauseCurrentClip() => source.Stop();

    public void PlayMusic()
    {
        if (NewSounds) musicSource.Play();
    }

    void RaisePitch(float limit)
    {
        if (source.Pitch < limit) source.Pitch += PitchStep;
    }

    IEnumerator<object?> UnderWater()
    {
        yield return Wait.Seconds(FirstBubbleSeconds);
        Play(34);
        yield return Wait.Seconds(SecondBubbleSeconds);
        Play(34);
    }
}
