#!/usr/bin/env bash
# Builds the players' packages from this checkout into dist/: a self-contained game for each platform named
# (default: all three), published through its profile in src/App/Properties/PublishProfiles, with the players'
# README, the licences of what it ships, and its icon.
#   tools/package.sh [linux-x64] [win-x64] [osx-arm64]
# dist/VexoRacing-VERSION-linux-x64.tar.gz   the game, icons, a .desktop entry and its installer
# dist/VexoRacing-VERSION-win-x64.zip        the game, its icon built into VexoRacing.exe
# dist/VexoRacing-VERSION-osx-arm64.tar.gz   "Vexo Racing.app", with its icon
# Linux's build is Native AOT and needs a C toolchain (gcc or clang); the others build on any system.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    [ -f "src/App/Properties/PublishProfiles/$rid.pubxml" ] || { echo "package: no publish profile for $rid" >&2; exit 2; }
done

version=$(dotnet msbuild src/App/App.csproj -getProperty:Version)
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
work=artifacts/package
rm -rf "$work"
mkdir -p "$work" dist

dotnet run tools/icons.cs -- "$work/icons" >/dev/null

# The first file of a package that matches, newest version first: the licence texts that packages ship.
from_packages() {
    local found
    found=$(ls -d "$packages"/$1 2>/dev/null | sort -V | tail -n 1 || true)
    [ -n "$found" ] || { echo "package: $1 is not among the restored packages" >&2; exit 1; }
    echo "$found"
}

add_licences() {
    local into=$1/licences rid=$2
    mkdir -p "$into"
    cp packaging/licences/* "$into/"
    local runtime
    runtime=$(from_packages "microsoft.netcore.app.runtime.$rid/*/THIRD-PARTY-NOTICES.TXT" 2>/dev/null \
        || from_packages "microsoft.netcore.app.runtime.nativeaot.$rid/*/THIRD-PARTY-NOTICES.TXT")
    cp "$runtime" "$into/dotnet-THIRD-PARTY-NOTICES.txt"
    cp "$(from_packages 'jitter2/*/LICENSE')" "$into/Jitter2-LICENSE.txt"
    cp "$(from_packages 'jitter2/*/THIRD-PARTY-NOTICES.txt')" "$into/Jitter2-THIRD-PARTY-NOTICES.txt"
    cp "$(from_packages 'sqlite/*/LICENSE.txt')" "$into/SQLite-LICENSE.txt"
    cp src/Desktop/Fonts/LICENSE-DejaVu.txt "$into/DejaVu-LICENSE.txt"
}

for rid in "${rids[@]}"; do
    publish=artifacts/publish/$rid
    rm -rf "$publish"
    icon=()
    [ "$rid" = win-x64 ] && icon=(-p:VexoIcon="$PWD/$work/icons/vexo-racing.ico")
    echo "package: publishing $rid"
    dotnet publish src/App/App.csproj -p:PublishProfile="$rid" "${icon[@]}" -nologo -clp:ErrorsOnly
    # Debugging symbols (the native compiler's, the game's own libraries') stay with the build, not the player.
    rm -f "$publish"/*.dbg "$publish"/*.pdb

    name=VexoRacing-$version-$rid
    stage=$work/$name
    mkdir -p "$stage"
    sed "s/@VERSION@/$version/" packaging/README.txt > "$stage/README.txt"
    add_licences "$stage" "$rid"
    case $rid in
        linux-*)
            cp -r "$publish"/. "$stage/"
            cp packaging/linux/vexo-racing.desktop packaging/linux/install-desktop-entry.sh "$stage/"
            for size in 48 128 256; do
                mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
                cp "$work/icons/vexo-racing-$size.png" "$stage/icons/hicolor/${size}x${size}/apps/vexo-racing.png"
            done
            ;;
        osx-*)
            app="$stage/Vexo Racing.app/Contents"
            mkdir -p "$app/MacOS" "$app/Resources"
            cp -r "$publish"/. "$app/MacOS/"
            sed "s/@VERSION@/$version/" packaging/macos/Info.plist > "$app/Info.plist"
            cp "$work/icons/vexo-racing.icns" "$app/Resources/"
            ;;
        *)
            cp -r "$publish"/. "$stage/"
            ;;
    esac

    # Owned by nobody in particular, in name order, so two packages of one commit hold the same files.
    if [[ $rid == win-* ]]; then
        archive=dist/$name.zip
        rm -f "$archive"
        (cd "$work" && find "$name" -print | LC_ALL=C sort | zip -q -X -9 "../../$archive" -@)
    else
        archive=dist/$name.tar.gz
        tar --sort=name --owner=0 --group=0 --numeric-owner -C "$work" -czf "$archive" "$name"
    fi
    echo "package: $archive ($(du -k "$archive" | cut -f1) KiB)"
done
