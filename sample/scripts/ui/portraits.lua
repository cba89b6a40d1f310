-- How heroes look on screens.

local config = require "config.init"

local portraits = {}

--- The picture to give to View:set_image.
function portraits.of(hero_id)
    return ("Image/Portraits/%s.png"):format(config.row("tb_hero", hero_id).model)
end

return portraits
