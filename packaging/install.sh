#!/bin/sh
# Installs a Linux build of Laneweaver for this user under ~/.local; uninstall.sh removes exactly what it puts there.
# Usage: packaging/install.sh [BUILD_FOLDER]   (default: publish/linux-x64, made by the README's publish command)
set -eu

here=$(cd "$(dirname "$0")" && pwd)
build=${1:-"$here/../publish/linux-x64"}
: "${HOME:?install.sh: HOME is not set}"
if [ ! -x "$build/Laneweaver" ]; then
  echo "install.sh: no Laneweaver program in $build; publish a build first (see the README)." >&2
  exit 1
fi

lib="$HOME/.local/lib/laneweaver"
bin="$HOME/.local/bin/laneweaver"
applications="$HOME/.local/share/applications"
icons="$HOME/.local/share/icons/hicolor"

# A build installed before is replaced whole, so no file of an older version lingers beside the new one.
rm -rf "$lib"
mkdir -p "$lib" "$(dirname "$bin")" "$applications"
cp -R "$build/." "$lib/"
ln -sfn "$lib/Laneweaver" "$bin"

# The icon is drawn by the build itself. A single-file build unpacks its native library on each start; this one
# start unpacks into a folder of its own, so installing leaves nothing outside the files listed here.
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
DOTNET_BUNDLE_EXTRACT_BASE_DIR="$work/unpacked" "$lib/Laneweaver" --write-icon "$work/icons" >/dev/null
for size in 256 64; do
  mkdir -p "$icons/${size}x${size}/apps"
  cp "$work/icons/laneweaver-${size}x${size}.png" "$icons/${size}x${size}/apps/laneweaver.png"
done

# The menu entry names the program by its full path: a desktop session's PATH often lacks ~/.local/bin.
sed -e "s|^Exec=.*|Exec=\"$bin\"|" -e "s|^TryExec=.*|TryExec=$bin|" "$here/laneweaver.desktop" > "$applications/laneweaver.desktop"

echo "Installed Laneweaver in $lib: start it from the desktop's menu, or as $bin"
