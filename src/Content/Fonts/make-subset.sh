#!/bin/sh
# Remakes StickArenaSubset.otf: printable ASCII plus every CJK character the game shows.
# When a text gains a new character, add it to CJK_TEXT below, run this script, and add the
# character to FontSubset.CjkCharacters so the desktop loads its glyph.
# Needs Debian's fonts-noto-cjk and fonttools (apt-get install fonts-noto-cjk fonttools).
set -eu
CJK_TEXT="红蓝关"
cd "$(dirname "$0")"
pyftsubset /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc --font-number=2 \
    --unicodes="U+0020-007E" --text="$CJK_TEXT" --output-file=StickArenaSubset.otf \
    --layout-features='' --no-hinting --name-IDs='*' --name-languages='*'
