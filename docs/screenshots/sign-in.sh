#!/usr/bin/env bash
# The sign-in sheet (docs/screenshots/sign-in.png): a returning player's home screen (tools/PlayerFolder), the account
# window opened by --open and its Google button pressed, which asks the simulated native side for a Google sign-in.
# LANGUAGE (the language window's name, default English) sets the saved language, OUT the picture's path.
# Run from anywhere after `dotnet build Mahjong.slnx`; needs xvfb-run and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
game="src/Game.Desktop/bin/Debug/net10.0/JadeTerrace"
maker="tools/PlayerFolder/bin/Debug/net10.0/PlayerFolder"
[ -x "$game" ] && [ -x "$maker" ] || { echo "build first: dotnet build Mahjong.slnx"; exit 2; }
out=${OUT:-docs/screenshots/sign-in.png}
dir=$(mktemp -d)
"$maker" --data-dir "$dir" --level 57 --daily-days 12 --quests 2 > /dev/null
python3 - "$dir/prefs.json" "${LANGUAGE:-English}" <<'PY'
import json, sys
prefs = json.load(open(sys.argv[1], encoding="utf-8"))
prefs["SelectedLanguage"] = {"string": sys.argv[2]}
json.dump(prefs, open(sys.argv[1], "w", encoding="utf-8"), ensure_ascii=False, indent=2)
PY
sed "s#shot docs/screenshots/sign-in.png#shot $out#" docs/screenshots/sign-in.script > "$dir/shot.script"
xvfb-run -a "$game" --seed 1 --data-dir "$dir" --tester --open UI_Savedata --script "$dir/shot.script" --frames 3000 > /dev/null 2>&1
rm -rf "$dir"
echo "$out"
