#!/bin/sh
# Removes what install.sh put under ~/.local and nothing else: the saved progress and the logs stay.
set -eu

: "${HOME:?uninstall.sh: HOME is not set}"
lib="$HOME/.local/lib/laneweaver"
bin="$HOME/.local/bin/laneweaver"

# The link goes only if it is ours: another program by that name is not this script's to remove.
if [ -L "$bin" ] && [ "$(readlink "$bin")" = "$lib/Laneweaver" ]; then
  rm -f "$bin"
fi
rm -f "$HOME/.local/share/applications/laneweaver.desktop"
for size in 256 64; do
  rm -f "$HOME/.local/share/icons/hicolor/${size}x${size}/apps/laneweaver.png"
done
rm -rf "$lib"

echo "Removed Laneweaver from $HOME/.local; the saved progress and the logs are kept."
