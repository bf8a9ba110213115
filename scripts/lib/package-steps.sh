# The steps of scripts/package.sh: publishing, the Linux prefix, the Debian package and the Windows archive.
# Expects $root (the repository) and $stage (a scratch folder holding a copy of the sources in src/ and packaging/).

publish() { # target folder
  local target="$1" folder="$2" log="$stage/publish-$1.log"
  # Restored as a self-contained Release, so the packs such a publish needs (the runtime, the ahead-of-time
  # compiler, the trimmer) are fetched too.
  if ! dotnet restore "$stage/src/Blocktide.Desktop" -r "$target" -p:Configuration=Release -p:SelfContained=true \
    --nologo -v quiet >"$log" 2>&1; then
    # Packs that no package source has (or no source reachable) mean this machine cannot package; any other
    # restore error is a fault of the sources.
    if grep -qE 'error NU1(101|102|301)' "$log"; then
      echo "package: cannot package for $target here: the .NET packs it needs cannot be restored:" >&2
      errors_of "$log"
      exit 3
    fi
    echo "package: restoring for $target failed:" >&2
    errors_of "$log"
    exit 1
  fi
  if ! dotnet publish "$stage/src/Blocktide.Desktop" -c Release -r "$target" --self-contained --no-restore \
    -p:DebugType=none -p:GenerateDocumentationFile=false -o "$folder" --nologo -v quiet -clp:NoSummary >"$log" 2>&1; then
    echo "package: publishing for $target failed:" >&2
    errors_of "$log"
    exit 1
  fi
  local program="$folder/Blocktide"
  [ "$target" = win-x64 ] && program="$folder/Blocktide.exe"
  [ -f "$program" ] || { echo "package: the $target publish holds no $(basename "$program")" >&2; exit 1; }
  [ -f "$folder/assets/Localization.json" ] || { echo "package: the $target publish holds no game assets" >&2; exit 1; }
}

# The version the program reports, which the metainfo's and the changelog's newest entries must name too.
check_version() { # program
  local line
  line="$("$1" --version)"
  version="${line#blocktide }"
  local metainfo="$root/packaging/linux/example.blocktide.Blocktide.metainfo.xml" changelog="$root/packaging/debian/changelog"
  grep -q "<release version=\"$version\"" "$metainfo" \
    || { echo "package: the game is version $version but $metainfo has no release of it" >&2; exit 1; }
  head -n 1 "$changelog" | grep -q "($version)" \
    || { echo "package: the game is version $version but $changelog does not start with it" >&2; exit 1; }
}

# The freedesktop tree of the game under a prefix: bin_dir holds the launcher, lib_dir the game.
linux_layout() { # app prefix bin_dir lib_dir
  local app="$1" prefix="$2" bin="$2/$3" lib="$2/$4" share="$2/share"
  mkdir -p "$bin" "$(dirname "$lib")" "$share/applications" "$share/metainfo" "$share/man/man6" "$share/doc/blocktide"
  cp -a "$app" "$lib"
  install -m 755 "$root/packaging/linux/blocktide" "$bin/blocktide"
  install -m 644 "$root/packaging/linux/blocktide.desktop" "$share/applications/blocktide.desktop"
  install -m 644 "$root/packaging/linux/example.blocktide.Blocktide.metainfo.xml" "$share/metainfo/"
  cp -r "$root/packaging/linux/icons" "$share/icons"
  help2man --no-info --section=6 --name="level-based tile-blast puzzle game" --output="$stage/blocktide.6" "$app/Blocktide"
  gzip -9n -c "$stage/blocktide.6" >"$share/man/man6/blocktide.6.gz"
  # The native libraries of the packages come with their symbols, which only a debugger reads.
  find "$lib" -name '*.so*' -type f -exec strip --strip-unneeded {} +
  # Only what runs is executable: the program, the runtime's helper and the native libraries keep their bit.
  find "$lib" -type f -exec chmod 644 {} +
  chmod 755 "$lib/Blocktide" "$lib/createdump"
  find "$prefix" -type d -exec chmod 755 {} +
}

linux_tarball() { # app archive
  local prefix="$stage/linux/blocktide"
  linux_layout "$1" "$prefix" bin lib/blocktide
  install -m 644 "$root/LICENSE" "$root/THIRD-PARTY-NOTICES" "$prefix/share/doc/blocktide/"
  tar -C "$stage/linux" --owner=0 --group=0 -czf "$2" blocktide
}

linux_deb() { # app package
  local tree="$stage/deb" doc="$stage/deb/usr/share/doc/blocktide"
  linux_layout "$1" "$tree/usr" games lib/games/blocktide
  install -m 644 "$root/packaging/debian/copyright" "$doc/copyright"
  gzip -9n -c "$root/packaging/debian/changelog" >"$doc/changelog.gz"
  gzip -9n -c "$root/THIRD-PARTY-NOTICES" >"$doc/THIRD-PARTY-NOTICES.gz"
  mkdir -p "$tree/usr/share/lintian/overrides"
  install -m 644 "$root/packaging/debian/lintian-overrides" "$tree/usr/share/lintian/overrides/blocktide"
  chmod 644 "$doc"/*
  mkdir -p "$tree/DEBIAN"
  sed -e "s/@VERSION@/$version/" -e "s/@INSTALLED_SIZE@/$(du -sk --exclude=DEBIAN "$tree" | cut -f1)/" \
    "$root/packaging/debian/control" >"$tree/DEBIAN/control"
  (cd "$tree" && find usr -type f -print0 | sort -z | xargs -0 md5sum >DEBIAN/md5sums)
  chmod 644 "$tree/DEBIAN/control" "$tree/DEBIAN/md5sums"
  dpkg-deb --root-owner-group -Zxz --build "$tree" "$2" >/dev/null
}

windows_zip() { # app archive
  local folder="$stage/win/Blocktide"
  mkdir -p "$stage/win"
  cp -a "$1" "$folder"
  cp "$root/packaging/windows/blocktide.ico" "$folder/blocktide.ico"
  cp "$root/LICENSE" "$folder/LICENSE.txt"
  cp "$root/THIRD-PARTY-NOTICES" "$folder/THIRD-PARTY-NOTICES.txt"
  rm -f "$2"
  (cd "$stage/win" && zip -qr "$2" Blocktide)
}

# The distinct error lines of a build log, or its end when it names none.
errors_of() { # log
  if grep -q 'error' "$1"; then grep 'error' "$1" | sort -u | head -n 10 >&2; else tail -n 10 "$1" >&2; fi
}

report() { printf '%s\t%s bytes (%s)\n' "$(basename "$1")" "$(stat -c %s "$1")" "$(du -h "$1" | cut -f1)"; }
