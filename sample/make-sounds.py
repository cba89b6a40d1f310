#!/usr/bin/env python3
"""Synthesises the sample's music and sounds into content/Audio. The music needs oggenc (Debian: vorbis-tools)."""

import io
import math
import pathlib
import random
import struct
import subprocess
import wave

RATE = 22050
PEAK = 0.7
EFFECT_PEAK = 0.95
FOLDER = pathlib.Path(__file__).parent / "content" / "Audio"
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}
CHORDS = {
    "G": "G2 G3 B3 D4", "C": "C3 G3 C4 E4", "D": "D3 A3 D4 F#4", "Em": "E2 G3 B3 E4", "Am": "A2 A3 C4 E4",
    "F": "F2 A3 C4 F4", "Dm": "D3 A3 D4 F4", "E": "E2 G#3 B3 E4",
}


def hertz(note):
    """The pitch of a note such as A4 or F#3."""
    return 440 * 2 ** ((SEMITONES[note[0]] + ("#" in note) - 9) / 12 + int(note[-1]) - 4)


def sound(seconds, sample_at, attack=0.004, release=0.03):
    """Samples a function of time, easing it in and out so that it does not click."""
    times = (i / RATE for i in range(int(seconds * RATE)))
    return [sample_at(t) * min(1, t / attack, (seconds - t) / release) for t in times]


def partials(pitch, t, strengths, damping=0):
    """A note and its overtones, of which the higher die away sooner."""
    return sum(strength * math.exp(-damping * n * t) * math.sin(math.tau * pitch * n * t)
               for n, strength in enumerate(strengths, 1))


def lute(pitch, seconds):
    return sound(seconds + 0.5, lambda t: partials(pitch, t, (1, 0.45, 0.25, 0.12), 3.5), release=0.2)


def bass(pitch, seconds):
    return sound(seconds, lambda t: partials(pitch, t, (1, 0.5, 0.15), 1.5), attack=0.012, release=0.08)


def bell(pitch, seconds):
    return sound(seconds + 0.4, lambda t: partials(pitch, t, (1, 0, 0.2, 0.1), 5), release=0.2)


def flute(pitch, seconds, strengths=(1, 0.18, 0.07)):
    def with_vibrato(t):
        return partials(pitch, t + 0.0001 * min(1, 2 * t) * math.sin(math.tau * 5 * t), strengths)
    return sound(seconds, with_vibrato, attack=0.04, release=min(0.15, seconds / 3))


def horn(pitch, seconds):
    return flute(pitch, seconds, (0.8, 0.45, 0.25, 0.1))


def glide(start, end, seconds, damping):
    """A sine that slides from one pitch to another."""
    def at(t):
        return math.exp(-damping * t) * math.sin(math.tau * t * (start + (end - start) * t / seconds / 2))
    return sound(seconds, at, attack=0.002)


def hiss(seconds, brightness, damping, attack=0.002):
    """Noise, muffled more the nearer its brightness is to 0."""
    dice, level = random.Random(1), 0

    def at(t):
        nonlocal level
        level += brightness * (dice.uniform(-1, 1) - level)
        return level * math.exp(-damping * t)
    return sound(seconds, at, attack)


def whoosh(seconds, depth, attack):
    """Noise with its low end taken out, so that it cuts through the music's bass instead of blurring it."""
    dice, low = random.Random(2), 0

    def at(t):
        nonlocal low
        noise = dice.uniform(-1, 1)
        low += depth * (noise - low)
        return (noise - low) * math.sin(math.pi * t / seconds)
    return sound(seconds, at, attack)


class Track:
    """A stretch of sound. What runs past its end comes in at its start, so music loops without a seam."""

    def __init__(self, seconds):
        self.samples = [0.0] * round(seconds * RATE)

    def add(self, samples, at=0, volume=1):
        for i, sample in enumerate(samples, round(at * RATE)):
            self.samples[i % len(self.samples)] += sample * volume
        return self

    def play(self, instrument, tune, beat, at=0, volume=1):
        """A tune is notes with their beats, such as "G4:2 A4 | -:3"; one beat is the default, and "-" is a rest."""
        for word in tune.replace("|", " ").split():
            note, _, beats = word.partition(":")
            seconds = float(beats or 1) * beat
            if note != "-":
                self.add(instrument(hertz(note), seconds), at, volume)
            at += seconds
        return self

    def with_room(self):
        dry = list(self.samples)
        for delay, volume in ((0.083, 0.16), (0.149, 0.11), (0.271, 0.07)):
            self.add(dry, delay, volume)
        return self

    def save(self, name, peak=PEAK):
        scale = peak * 32767 / max(map(abs, self.samples))
        data = io.BytesIO()
        with wave.open(data, "wb") as file:
            file.setparams((1, 2, RATE, 0, "NONE", ""))
            file.writeframes(b"".join(struct.pack("<h", round(sample * scale)) for sample in self.samples))
        if name.endswith(".ogg"):
            command = ["oggenc", "--quiet", "--quality=2", "--serial=1", f"--output={FOLDER / name}", "-"]
            subprocess.run(command, input=data.getvalue(), check=True)
        else:
            (FOLDER / name).write_bytes(data.getvalue())


def village():
    """An easy waltz for flute and lute."""
    beat, chords = 0.56, "G Em C D G Em Am D C G Am Em C G D G".split()
    track = Track(len(chords) * 3 * beat)
    for bar, chord in enumerate(chords):
        root, low, middle, high = CHORDS[chord].split()
        track.play(bass, f"{root}:3", beat, bar * 3 * beat, 0.3)
        track.play(lute, f"- {low} {middle} {high} {middle} {low}", beat / 2, bar * 3 * beat, 0.22)
    return track.play(flute, """
        B4:1.5 A4:.5 D5 | G5:2 E5 | E5:1.5 D5:.5 C5 | A4:2 - | B4:1.5 C5:.5 D5 | E5 G5 B4 | C5:1.5 B4:.5 A4 | D5:2 - |
        E5 C5 G5 | D5:1.5 B4:.5 G4 | A4 C5 E5 | B4:2 - | C5 E5:1.5 D5:.5 | B4 D5 G4 | A4:1.5 B4:.5 F#4 | G4:2 -
        """, beat, volume=0.3).with_room()


def battle():
    """A brisk march in a minor key."""
    beat, chords = 0.45, "Am Am F G Am Am Dm E F C Dm Am F G E E".split()
    track = Track(len(chords) * 4 * beat)
    drum, brush = glide(130, 45, 0.18, 16), hiss(0.12, 0.6, 32)
    for bar, chord in enumerate(chords):
        root, low, middle, high = CHORDS[chord].split()
        start = bar * 4 * beat
        track.play(bass, f"{root}:1.5 {root}:1.5 {root}", beat, start, 0.36)
        track.play(lute, f"{low} {high} {middle} {high} " * 2, beat / 2, start, 0.16)
        for at, hit, volume in ((0, drum, 0.5), (1, brush, 0.2), (2, drum, 0.4), (2.5, drum, 0.25), (3, brush, 0.2)):
            track.add(hit, start + at * beat, volume)
    return track.play(horn, """
        A4:1.5 E4:.5 A4:.5 B4:.5 C5 | E5:2 C5 - | C5:1.5 A4:.5 F4 A4 | B4:1.5 D5:.5 G4 - |
        A4:1.5 C5:.5 E5:.5 D5:.5 C5 | A4:2 E5 - | F5:1.5 E5:.5 D5 A4 | B4:3 - |
        A4 C5 F5:2 | E5:1.5 D5:.5 C5 G4 | A4 D5 F5:.5 E5:.5 D5 | C5:1.5 B4:.5 A4 - |
        C5:1.5 A4:.5 C5 F5 | D5:1.5 B4:.5 D5 G4 | G#4:1.5 A4:.5 B4 E5 | B4:2 -:2
        """, beat, volume=0.24).with_room()


def main():
    FOLDER.mkdir(exist_ok=True)
    village().save("village.ogg")
    battle().save("battle.ogg")
    # The effects are made louder than the music, and higher than its bass, so that they stand out above it.
    Track(0.07).add(glide(620, 900, 0.07, 40)).save("click.wav", EFFECT_PEAK)
    Track(0.3).play(bass, "E4 C4:1.5", 0.11).save("refuse.wav", EFFECT_PEAK)
    Track(0.6).play(bell, "G5 D6", 0.08).save("chime.wav", EFFECT_PEAK)
    Track(1.2).play(bell, "G4 B4 D5 G5 D5 B5:2", 0.1).save("fanfare.wav", EFFECT_PEAK)
    Track(0.14).add(whoosh(0.14, 0.08, attack=0.03)).save("swing.wav", EFFECT_PEAK)
    Track(0.13).add(glide(560, 240, 0.13, 24)).add(hiss(0.06, 0.7, 55)).save("hit_low.wav", EFFECT_PEAK)
    Track(0.11).add(glide(780, 360, 0.11, 30)).add(hiss(0.05, 0.8, 60)).save("hit_high.wav", EFFECT_PEAK)
    Track(0.35).add(glide(640, 200, 0.35, 7)).add(hiss(0.25, 0.5, 10)).save("fall.wav", EFFECT_PEAK)
    Track(0.1).add(glide(520, 430, 0.1, 50)).add(hiss(0.04, 0.7, 90)).save("chop.wav", EFFECT_PEAK)


main()
