#!/usr/bin/env bash
# The interstitial over level 21 (docs/screenshots/ad-interstitial.png): level 20 won, the next level started, as a
# player past their first active day sees it. The shipped remote lists hold a first-days interstitial rule
# (first_show 30) for players on their first active day, which a fresh folder always is; so the folder's simulated
# SDK is given the shipped document without that entry, which leaves the later days' rule (first_show 20) in force.
# Run from the repository root after `dotnet build`; needs xvfb-run and python3.
set -euo pipefail
dir=$(mktemp -d)
mkdir -p "$dir/NativeSdk"
python3 - "$dir/NativeSdk/remote-config.json" <<'PY'
import json, sys
doc = json.load(open("content/NativeSdk/remote-config.json", encoding="utf-8"))
rules = doc["abConfig"]["InterNormalStrategy"]
doc["abConfig"]["InterNormalStrategy"] = [r for r in rules if "user_condition" not in r]
json.dump(doc, open(sys.argv[1], "w", encoding="utf-8"), ensure_ascii=False, indent=1)
PY
sed 's#shot /tmp/ad-interstitial.png#shot docs/screenshots/ad-interstitial.png#' docs/screenshots/ad-interstitial.script > "$dir/shot.script"
xvfb-run -a src/Game.Desktop/bin/Debug/net10.0/JadeTerrace --level 20 --seed 1 --data-dir "$dir" --script "$dir/shot.script" --frames 5000 > /dev/null 2>&1
rm -rf "$dir"
echo "docs/screenshots/ad-interstitial.png"
