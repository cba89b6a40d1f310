-- What story triggers do. The maps place them; a character can run one too.

local schema = require "config.schema"

local LOCK_HP, UNLOCK_HP, TEMP_HERO, DIALOGUE, SWITCH_MAP, CAMERA, SEQUENCE, STORY_STEP, TEMP_MONSTER =
    1, 2, 3, 4, 5, 6, 7, 8, 9
local BRAM, MAREN, BOAR, OGRE, VALE = 1, 6, 102, 110, 1
local REBUILD_PARTY = 1

local rows = {}

-- The client's sequence has two steps, so a longer scene is a chain of them. It takes the ids from `id` on.
local function scene(id, step, ...)
    if not ... then
        rows[#rows + 1] = { id = id, effect = step[1], effect_arg1 = step[2], effect_arg2 = step[3] }
        return
    end
    rows[#rows + 1] = { id = id, effect = SEQUENCE, effect_arg1 = id + 1, effect_arg2 = id + 2 }
    scene(id + 1, step)
    scene(id + 2, ...)
end

-- The prologue, placed in maps/road.map. The fallen do not rise during it, so Bram cannot fall. The story moves on
-- only at its end: a game that is quit half-way begins it again.
scene(100, { LOCK_HP, BRAM }, { DIALOGUE, 1 }, { TEMP_MONSTER, OGRE }, { CAMERA }, { DIALOGUE, 2 })
scene(200, { TEMP_HERO, MAREN }, { DIALOGUE, 3 })
scene(300, { DIALOGUE, 4 }, { UNLOCK_HP, BRAM }, { STORY_STEP }, { STORY_STEP }, { SWITCH_MAP, VALE, REBUILD_PARTY })

-- A boar bolts: from Maren's lance, or after the scout's bait.
scene(400, { TEMP_MONSTER, BOAR })

return schema.define("tb_map_trigger", rows)
