#!/usr/bin/env python3
"""Writes the 50 campaign level files to src/Reefshot/content/Levels/.

The targets of every level are chosen by hand below; time, coin budget, swimming species and rewards
follow from them and from the level number, so the curve stays smooth when a target changes.
Files 40 to 49 are the replay set that levels past 50 cycle through: each has its own theme and they
sit on one plateau of difficulty. Run from the repository root; prints a summary table.
"""
import json
import os
import random

# name: (type, cost, health, unlock level, most on screen in full water, herd cap)
SPECIES = {
    "Octopus": (0, 18, 270, 10, 3, 1), "Angler": (1, 22, 330, 16, 4, 1), "Colour": (2, 10, 150, 5, 5, 1),
    "Puffer": (3, 14, 210, 6, 4, 1), "Red": (4, 6, 90, 2, 10, 3), "Shark": (5, 38, 570, 30, 3, 1),
    "Turtle": (6, 28, 420, 20, 3, 1), "Yellow": (7, 2, 40, 1, 10, 6), "Clown": (8, 7, 110, 3, 12, 6),
    "Jelly": (9, 15, 230, 8, 4, 1), "Seahorse": (10, 20, 300, 13, 3, 1), "Ray": (11, 35, 530, 25, 2, 1),
    "Mermaid": (12, 60, 810, 50, 2, 1), "HammerShark": (13, 45, 660, 36, 2, 1),
}

TARGETS = {
    1: [("Yellow", 10)],
    2: [("Red", 4), ("Yellow", 10)],
    3: [("Clown", 6), ("Yellow", 12)],
    4: [("Red", 8), ("Clown", 8)],
    5: [("Colour", 4), ("Yellow", 15)],
    6: [("Puffer", 3), ("Red", 10)],
    7: [("Colour", 6), ("Clown", 10)],
    8: [("Jelly", 3), ("Puffer", 4), ("Yellow", 15)],
    9: [("Red", 12), ("Colour", 6), ("Jelly", 4)],
    10: [("Octopus", 3), ("Clown", 12), ("Puffer", 5)],
    11: [("Jelly", 6), ("Octopus", 4)],
    12: [("Yellow", 25), ("Red", 15), ("Colour", 8)],
    13: [("Seahorse", 3), ("Puffer", 6), ("Clown", 12)],
    14: [("Octopus", 5), ("Jelly", 6), ("Red", 10)],
    15: [("Seahorse", 5), ("Colour", 10), ("Red", 15)],
    16: [("Angler", 3), ("Octopus", 5), ("Yellow", 20)],
    17: [("Puffer", 8), ("Jelly", 8), ("Yellow", 30)],
    18: [("Angler", 4), ("Seahorse", 5), ("Clown", 15)],
    19: [("Octopus", 6), ("Colour", 10), ("Red", 18)],
    20: [("Turtle", 3), ("Angler", 5), ("Jelly", 8)],
    21: [("Seahorse", 7), ("Puffer", 10), ("Clown", 15)],
    22: [("Turtle", 4), ("Octopus", 7), ("Yellow", 35)],
    23: [("Angler", 6), ("Colour", 12), ("Clown", 18)],
    24: [("Jelly", 10), ("Seahorse", 8), ("Red", 20)],
    25: [("Ray", 2), ("Turtle", 4), ("Puffer", 10)],
    26: [("Octopus", 8), ("Angler", 7), ("Yellow", 30)],
    27: [("Ray", 3), ("Seahorse", 8), ("Clown", 20)],
    28: [("Turtle", 6), ("Jelly", 10), ("Colour", 10)],
    29: [("Ray", 4), ("Angler", 8), ("Red", 25)],
    30: [("Shark", 2), ("Turtle", 6), ("Octopus", 9)],
    31: [("Ray", 4), ("Seahorse", 10), ("Yellow", 40)],
    32: [("Shark", 3), ("Angler", 9), ("Puffer", 12)],
    33: [("Turtle", 7), ("Ray", 5), ("Clown", 25)],
    34: [("Shark", 4), ("Jelly", 12), ("Colour", 12)],
    35: [("Octopus", 10), ("Angler", 10), ("Seahorse", 10)],
    36: [("HammerShark", 2), ("Shark", 4), ("Red", 40)],
    37: [("Ray", 6), ("Turtle", 8), ("Puffer", 14)],
    38: [("HammerShark", 3), ("Octopus", 12), ("Yellow", 45)],
    39: [("Shark", 5), ("Angler", 12), ("Jelly", 12)],
    # the replay set: one theme each, one plateau of difficulty
    40: [("HammerShark", 4), ("Shark", 4), ("Clown", 25)],                    # big game
    41: [("Ray", 6), ("Turtle", 8), ("Seahorse", 12)],                        # slow giants
    42: [("Yellow", 60), ("Red", 40), ("Clown", 35)],                         # the shoal
    43: [("Octopus", 12), ("Angler", 12), ("Jelly", 12)],                     # the deep
    44: [("Shark", 5), ("Ray", 6), ("Colour", 12)],                           # fins and stripes
    45: [("HammerShark", 4), ("Turtle", 8), ("Puffer", 12)],                  # armour
    46: [("Seahorse", 12), ("Octopus", 10), ("Red", 30), ("Yellow", 40)],     # the reef
    47: [("Angler", 12), ("Shark", 5), ("Jelly", 12)],                        # night water
    48: [("Ray", 7), ("HammerShark", 3), ("Octopus", 10)],                    # heavy hunt
    49: [("Turtle", 9), ("Shark", 4), ("Seahorse", 10), ("Clown", 25)],       # everything at once
    50: [("Mermaid", 3), ("HammerShark", 5), ("Ray", 7)],                     # the finale
}

# booster rewards (bonusType 1 bomb, 2 food, 3 electric), on milestones and on every replay file
BOOSTERS = {
    5: [(1, 1)], 10: [(1, 1), (2, 1)], 15: [(3, 1)], 20: [(1, 2)], 25: [(2, 2)], 30: [(3, 2), (1, 1)],
    35: [(2, 2)], 40: [(1, 2)], 41: [(2, 1)], 42: [(3, 1)], 43: [(1, 1)], 44: [(2, 1)], 45: [(3, 2)],
    46: [(1, 1)], 47: [(2, 1)], 48: [(3, 1)], 49: [(1, 1), (2, 1)], 50: [(1, 3), (2, 3), (3, 3)],
}

REPLAY = range(40, 50)


def round_to(value, step):
    return int((value + step / 2) // step * step)


def time_limit(level):
    if level == 50:
        return 240
    if level in REPLAY:
        return 210
    return round_to(60 + 4 * (level - 1), 5)


def unlocked(level):
    return [n for n, s in SPECIES.items() if s[3] <= level]


def swimming(level, rng):
    """Targets first, then small fish to win coins back, the newest species, and a few for variety."""
    names = [n for n, _ in TARGETS[level]]
    fillers = ["Yellow", "Red", "Clown"]
    newest = max(unlocked(level), key=lambda n: SPECIES[n][3])
    fillers.append(newest)
    others = [n for n in unlocked(level) if n not in names and n not in fillers and n != "Mermaid"]
    extra = 0 if level < 8 else 1 if level < 25 else 2
    fillers += rng.sample(others, min(extra, len(others)))
    for n in fillers:
        if n not in names and SPECIES[n][3] <= level:
            names.append(n)
    return names


def most_on_screen(name, level):
    full = SPECIES[name][4]
    scale = min(1.0, 0.5 + level / 20)
    return max(2 if SPECIES[name][5] == 1 else 4, round(full * scale)) if full > 2 else full


def releases(name, maximum, level, species_count):
    """Groups the spawner can release in the time limit, at its slowest rhythm, times the group size."""
    round_seconds = 0.8 * species_count + 2.5
    group = min(SPECIES[name][5], maximum)
    return int(time_limit(level) / round_seconds) * group


def build(level, rng):
    work = sum(SPECIES[n][2] * a for n, a in TARGETS[level])
    names = swimming(level, rng)
    fishes = [{"type": SPECIES[n][0], "max": most_on_screen(n, level)} for n in names]
    for name, amount in TARGETS[level]:
        maximum = most_on_screen(name, level)
        chances = releases(name, maximum, level, len(names))
        assert 2 * chances >= 3 * amount, f"level {level}: {name} x{amount} has only {chances} releases"
    # the replay set keeps the budget and pay of level 40 however often it comes round
    step = 40 if level in REPLAY else level
    coin = round_to(100 + 15 * step + work / 20, 50)
    reward = round_to(50 + 25 * step, 50) * (2 if level % 10 == 0 else 1)
    bonuses = [{"bonusType": 0, "amount": reward}] + [{"bonusType": t, "amount": a} for t, a in BOOSTERS.get(level, [])]
    targets = [{"type": SPECIES[n][0], "amount": a} for n, a in TARGETS[level]]
    data = {"coin": coin, "time": time_limit(level), "targets": targets, "bonuses": bonuses, "fishes": fishes}
    return data, work


def main():
    rng = random.Random(2026)
    out = os.path.join("src", "Reefshot", "content", "Levels")
    os.makedirs(out, exist_ok=True)
    print("level  time  coin  work  reward  species")
    for level in range(1, 51):
        data, work = build(level, rng)
        for name, _ in TARGETS[level]:
            assert SPECIES[name][3] <= level, f"level {level}: {name} is not unlocked yet"
        with open(os.path.join(out, f"level{level}.json"), "w") as f:
            f.write(json.dumps(data, separators=(", ", ": ")) + "\n")
        print(f"{level:5} {data['time']:5} {data['coin']:5} {work:5} {data['bonuses'][0]['amount']:7}  {len(data['fishes'])}")


if __name__ == "__main__":
    main()
