#!/usr/bin/env python3
"""Writes the three mission files to src/Reefshot/content/: tasks.json (English), tasks_vn.json
(Vietnamese) and tasks_id.json (Indonesian).

The missions are chosen by hand below, in the order the player meets them: small hunts of the common
species first, coin goals and each booster and the laser in between, bigger hunts, the rare species
last. Ids, steps, icons and rewards are the same in every file; only the descriptions differ.
Run from the repository root.
"""
import json
import os

# species: (English plural, English singular, Vietnamese with its classifier, Indonesian)
FISH = {
    "Yellow": ("yellow fish", "yellow fish", "con cá vàng", "ikan kuning"),
    "Red": ("red fish", "red fish", "con cá đỏ", "ikan merah"),
    "Clown": ("clownfish", "clownfish", "con cá hề", "ikan badut"),
    "Colour": ("zebrafish", "zebrafish", "con cá ngựa vằn", "ikan zebra"),
    "Puffer": ("pufferfish", "pufferfish", "con cá nóc", "ikan buntal"),
    "Jelly": ("jellyfish", "jellyfish", "con sứa", "ubur-ubur"),
    "Octopus": ("octopuses", "octopus", "con bạch tuộc", "gurita"),
    "Seahorse": ("seahorses", "seahorse", "con cá ngựa", "kuda laut"),
    "Angler": ("anglerfish", "anglerfish", "con cá lồng đèn", "ikan pemancing"),
    "Turtle": ("sea turtles", "sea turtle", "con rùa biển", "penyu"),
    "Ray": ("rays", "ray", "con cá đuối", "ikan pari"),
    "Shark": ("sharks", "shark", "con cá mập", "hiu"),
    "HammerShark": ("hammerhead sharks", "hammerhead shark", "con cá mập đầu búa", "hiu martil"),
    "Mermaid": ("mermaids", "mermaid", "nàng tiên cá", "putri duyung"),
}

# (kind, target, steps, reward type, reward number); kind "hunt" takes a species, the others none
MISSIONS = [
    ("hunt", "Yellow", 10, "coin", 100),
    ("goldHunter", None, 300, "coin", 100),
    ("hunt", "Red", 8, "coin", 150),
    ("useBomb", None, 1, "food", 1),
    ("hunt", "Clown", 10, "coin", 200),
    ("useFood", None, 1, "electric", 1),
    ("hunt", "Yellow", 20, "bomb", 1),
    ("useElectric", None, 1, "coin", 200),
    ("goldHunter", None, 1000, "coin", 300),
    ("hunt", "Colour", 10, "coin", 300),
    ("useLaser", None, 1, "bomb", 2),
    ("hunt", "Puffer", 10, "coin", 300),
    ("hunt", "Red", 25, "food", 2),
    ("hunt", "Jelly", 10, "coin", 400),
    ("useBomb", None, 5, "coin", 400),
    ("goldHunter", None, 2500, "electric", 2),
    ("hunt", "Octopus", 10, "coin", 500),
    ("useFood", None, 5, "coin", 400),
    ("hunt", "Clown", 40, "bomb", 2),
    ("hunt", "Seahorse", 8, "coin", 500),
    ("useElectric", None, 5, "coin", 500),
    ("hunt", "Angler", 8, "coin", 600),
    ("useLaser", None, 3, "food", 3),
    ("goldHunter", None, 5000, "coin", 800),
    ("hunt", "Turtle", 8, "coin", 700),
    ("hunt", "Yellow", 50, "electric", 3),
    ("hunt", "Ray", 6, "coin", 800),
    ("hunt", "Shark", 10, "coin", 1000),
    ("useBomb", None, 10, "electric", 3),
    ("hunt", "Jelly", 25, "coin", 900),
    ("hunt", "HammerShark", 5, "coin", 1200),
    ("useLaser", None, 5, "bomb", 3),
    ("hunt", "Octopus", 25, "coin", 1000),
    ("goldHunter", None, 10000, "coin", 1500),
    ("useFood", None, 10, "bomb", 3),
    ("hunt", "Turtle", 20, "coin", 1200),
    ("useElectric", None, 10, "food", 3),
    ("hunt", "Ray", 20, "coin", 1500),
    ("hunt", "Shark", 25, "coin", 2000),
    ("hunt", "HammerShark", 15, "electric", 5),
    ("useLaser", None, 10, "coin", 2000),
    ("goldHunter", None, 25000, "coin", 3000),
    ("hunt", "Mermaid", 1, "coin", 2000),
    ("hunt", "Mermaid", 5, "coin", 5000),
    ("goldHunter", None, 100000, "coin", 10000),
]


def number(n, lang):
    text = f"{n:,}"
    return text if lang == "en" else text.replace(",", ".")


def describe(kind, target, n, lang):
    k = number(n, lang)
    if kind == "hunt":
        en_many, en_one, vn, id_ = FISH[target]
        if n == 1:
            return {"en": f"Catch the legendary {en_one}", "vn": f"Bắt {vn} huyền thoại",
                    "id": f"Tangkap {id_} legendaris"}[lang]
        return {"en": f"Catch {k} {en_many}", "vn": f"Bắt {k} {vn}", "id": f"Tangkap {k} {id_}"}[lang]
    if kind == "goldHunter":
        return {"en": f"Earn {k} coins from your catches", "vn": f"Kiếm {k} xu từ cá bắt được",
                "id": f"Dapatkan {k} koin dari tangkapanmu"}[lang]
    once = n == 1
    texts = {
        "useBomb": ("Drop a bomb among the fishes" if once else f"Drop {k} bombs among the fishes",
                    "Thả một quả bom vào đàn cá" if once else f"Thả {k} quả bom vào đàn cá",
                    "Jatuhkan bom di antara ikan" if once else f"Jatuhkan {k} bom di antara ikan"),
        "useFood": ("Lure the fishes with food" if once else f"Lure the fishes with food {k} times",
                    "Dùng thức ăn dụ cá" if once else f"Dùng thức ăn dụ cá {k} lần",
                    "Pancing ikan dengan makanan" if once else f"Pancing ikan dengan makanan {k} kali"),
        "useElectric": ("Freeze the fishes with a shock" if once else f"Freeze the fishes with a shock {k} times",
                        "Dùng sét làm cá đứng hình" if once else f"Dùng sét làm cá đứng hình {k} lần",
                        "Bekukan ikan dengan setrum" if once else f"Bekukan ikan dengan setrum {k} kali"),
        "useLaser": ("Fire the laser" if once else f"Fire the laser {k} times",
                     "Bắn tia laser" if once else f"Bắn tia laser {k} lần",
                     "Tembakkan laser" if once else f"Tembakkan laser {k} kali"),
    }
    return texts[kind][("en", "vn", "id").index(lang)]


def mission_id(kind, target, n):
    return f"hunt_{target.lower()}_{n}" if kind == "hunt" else f"{kind}_{n}"


def build(lang):
    out = []
    for kind, target, n, reward, amount in MISSIONS:
        out.append({
            "id": mission_id(kind, target, n),
            "description": describe(kind, target, n, lang),
            "icon": target if kind == "hunt" else kind,
            "totalStep": str(n),
            "type": f"fishHunter_{target}" if kind == "hunt" else kind,
            "reward_type": reward,
            "reward_number": str(amount),
        })
    return out


def main():
    root = os.path.join("src", "Reefshot", "content")
    ids = [mission_id(k, t, n) for k, t, n, _, _ in MISSIONS]
    assert len(ids) == len(set(ids)), "mission ids repeat"
    for lang, name in (("en", "tasks"), ("vn", "tasks_vn"), ("id", "tasks_id")):
        with open(os.path.join(root, name + ".json"), "w", encoding="utf-8") as f:
            json.dump(build(lang), f, ensure_ascii=False, indent=1)
            f.write("\n")
    print(f"{len(MISSIONS)} missions in 3 languages")


if __name__ == "__main__":
    main()
