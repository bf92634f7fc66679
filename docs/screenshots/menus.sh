#!/usr/bin/env bash
# Screenshots of the menu windows, each opened by --open over the home screen of a returning player (level 57, guide
# done, a ranking turn joined, 12 daily days won, 2 daily quests done), whose folder tools/PlayerFolder writes through
# the game's own store and managers.
# The door (UI_Loading) is held part of the way through its closing, over the home screen.
# Run from anywhere after `dotnet build`; LANG sets the language (C.UTF-8: English). Names as arguments shoot only
# those windows (opened by --open), e.g. `menus.sh UI_Ranking UI_Info`.
set -euo pipefail
cd "$(dirname "$0")/../.."
game="src/Game.Desktop/bin/Debug/net10.0/JadeTerrace"
maker="tools/PlayerFolder/bin/Debug/net10.0/PlayerFolder"
[ -x "$game" ] && [ -x "$maker" ] || { echo "build first: dotnet build Mahjong.slnx"; exit 2; }
s=docs/screenshots
player=$(mktemp -d)
"$maker" --data-dir "$player" --level 57 --daily-days 12 --quests 2 > /dev/null
# Each shot on a copy, so no run changes what the next one starts from.
shot() { # name frames extra-options...
  local name=$1 frames=$2; shift 2
  local dir; dir=$(mktemp -d); cp -r "$player"/. "$dir"
  xvfb-run -a "$game" --seed 1 --data-dir "$dir" --frames "$frames" --screenshot "$s/$name.png" "$@" > /dev/null 2>&1
}
windows=(UI_OptionNew UI_Language UI_HowToPlay UI_JoinFB UI_Quit UI_Update UI_Welcome UI_Savedata UI_SignOut
         UI_DeleteAccount UI_TagQuestionnaire UI_Loading UI_Tips UI_GameDebug UI_Debug
         UI_Ranking UI_Ranking_Start UI_Ranking_Tips UI_Ranking_Reward UI_Ranking_Show UI_Reward UI_DoubleAds
         UI_SurpriseBox UI_WinStread UI_ScoreGuide UI_DailyChallenge UI_DailyTask_Zen UI_DailyTaskDetails
         UI_DailyTaskPop UI_Collect UI_DailyCollect UI_DailyCollectPop UI_DailyCollectGet UI_Info UI_Theme
         UI_PlayerTitleSelect UI_PlayerTitleUpgrade UI_SelectTitle)
if [ $# -gt 0 ]; then
  windows=("$@")
else
  shot UI_TitlePage 12 &
  shot UI_MainMenu 400 &
  wait
fi
for w in "${windows[@]}"; do
  frames=450
  [ "$w" = UI_DailyCollectGet ] && frames=230 # it closes itself 3 s after it opens
  shot "$w" "$frames" --tester --open "$w" &
  [ "$(jobs -r | wc -l)" -ge 4 ] && wait -n
done
wait
